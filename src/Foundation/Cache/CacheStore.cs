using System.Text.Json;
using System.Text.Json.Serialization;
using Common.IO;

namespace Tavrel.Common.Cache.LocalCache;

internal sealed record CacheEntry<T>(
    [property: JsonPropertyName("v")] T Value,
    [property: JsonPropertyName("i")] long InsertionNumber,
    [property: JsonPropertyName("t")] long InsertedAtMilliseconds);

internal sealed record CacheFile<TData>([property: JsonPropertyName("d")] TData? Data);

/// <summary>What both caches share: the age of an entry, the changed mark and the file.</summary>
internal sealed class CacheStore<T>(ISingleItemCacheConfig<T> config, IIoService io, WallClock clock)
{
    private readonly string? path = config.PersistenceEnabled ? config.PersistentFilePath : null;

    public bool HasChanged { get; set; }

    private long Now => clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    public CacheEntry<T> Stamp(T value, long insertionNumber) => new(value, insertionNumber, Now);

    public bool IsFresh(CacheEntry<T> entry) =>
        config.ItemLifetime is not { } lifetime || entry.InsertedAtMilliseconds >= Now - lifetime.TotalMilliseconds;

    /// <summary>Hands the stored data to <paramref name="accept"/>. A file that cannot be read, or that it chokes on, is deleted.</summary>
    public void Load<TData>(Action<TData> accept)
    {
        if (path != null
            && io.SafeReadFileAndConvert(path, Parse, config.EncryptionEnabled).TryGetErr(out var error)
            && error is not FileNotFoundException)
        {
            LogFailure($"Cannot read {path}", error);
            io.SafeDeleteFile(path);
        }

        CacheFile<TData>? Parse(string text)
        {
            var file = JsonSerializer.Deserialize<CacheFile<TData>>(text);
            if (file is { Data: { } data })
            {
                accept(data);
            }

            return file;
        }
    }

    public void Save<TData>(TData data)
    {
        if (path == null || !HasChanged)
        {
            return;
        }

        var written = io.SafeSerializeToStringAndWriteDataToFile(
            new CacheFile<TData>(data), file => JsonSerializer.Serialize(file), path, config.EncryptionEnabled);
        HasChanged = written.IsErr;
        if (written.TryGetErr(out var error))
        {
            LogFailure($"Cannot write {path}", error);
        }
    }

    private static void LogFailure(string what, Exception error) =>
        Debug.LogError($"[COMMON_CACHE]  [{typeof(T).Name}] {what}: {error.Message}");
}
