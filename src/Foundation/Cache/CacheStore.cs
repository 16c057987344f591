using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Common.IO;

namespace Tavrel.Common.Cache.LocalCache;

/// <summary>One item as its cache file holds it. Public so that the assembly that caches a type can list its closed form.</summary>
public sealed record CacheEntry<T>(
    [property: JsonPropertyName("v")] T Value,
    [property: JsonPropertyName("i")] long InsertionNumber,
    [property: JsonPropertyName("t")] long InsertedAtMilliseconds);

/// <summary>The whole of a cache file.</summary>
public sealed record CacheFile<TData>([property: JsonPropertyName("d")] TData? Data);

/// <summary>What both caches share: the age of an entry, the changed mark and the file.</summary>
internal sealed class CacheStore<T>(ISingleItemCacheConfig<T> config, IIoService io, WallClock clock)
{
    private readonly string? path = config.PersistenceEnabled ? config.PersistentFilePath : null;

    public bool HasChanged { get; set; }

    private long Now => clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    public CacheEntry<T> Stamp(T value, long insertionNumber) => new(value, insertionNumber, Now);

    public bool IsFresh(CacheEntry<T> entry) =>
        config.ItemLifetime is not { } lifetime || entry.InsertedAtMilliseconds >= Now - lifetime.TotalMilliseconds;

    /// <summary>
    /// Hands the stored data to <paramref name="accept"/>. A file that cannot be read, or that it chokes on, is deleted; a type
    /// that no JSON context lists throws before the file is opened, so that it costs the player nothing.
    /// </summary>
    public void Load<TData>(Action<TData> accept)
    {
        if (path == null)
        {
            return;
        }

        var json = FileType<TData>();
        if (io.SafeReadFileAndConvert(path, Parse, config.EncryptionEnabled).TryGetErr(out var error)
            && error is not FileNotFoundException)
        {
            LogFailure($"Cannot read {path}", error);
            io.SafeDeleteFile(path);
        }

        CacheFile<TData>? Parse(string text)
        {
            var file = JsonSerializer.Deserialize(text, json);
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

        var json = FileType<TData>();
        var written = io.SafeSerializeToStringAndWriteDataToFile(
            new CacheFile<TData>(data), file => JsonSerializer.Serialize(file, json), path, config.EncryptionEnabled);
        HasChanged = written.IsErr;
        if (written.TryGetErr(out var error))
        {
            LogFailure($"Cannot write {path}", error);
        }
    }

    /// <summary>Throws for a type that no context lists.</summary>
    private static JsonTypeInfo<CacheFile<TData>> FileType<TData>() =>
        (JsonTypeInfo<CacheFile<TData>>)JsonTypes.Options.GetTypeInfo(typeof(CacheFile<TData>));

    private static void LogFailure(string what, Exception error) =>
        Debug.LogError($"[COMMON_CACHE]  [{typeof(T).Name}] {what}: {error.Message}");
}
