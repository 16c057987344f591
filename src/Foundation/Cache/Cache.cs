using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Common.IO;

namespace Tavrel.Common.Cache.LocalCache;

public static class CacheBuilder<T> where T : ICacheable
{
    /// <summary>Makes a cache and loads its file. Disposing it saves it and ends its periodic saves.</summary>
    public static ICache<T> Build(ICacheConfig<T> config, IIoService ioService) => new Cache<T>(config, ioService, FrameLoop.Current);
}

internal sealed class Cache<T> : ICache<T> where T : ICacheable
{
    private readonly Dictionary<string, CacheEntry<T>> entries = [];
    private readonly CacheStore<T> store;
    private readonly int size;
    private readonly IDisposable? saving;
    private long nextInsertionNumber;

    public Cache(ICacheConfig<T> config, IIoService io, FrameLoop loop)
    {
        size = config.Size;
        store = new CacheStore<T>(config, io, loop.WallClock);
        store.Load<CacheEntry<T>[]>(stored =>
        {
            foreach (var entry in stored.Where(store.IsFresh))
            {
                entries[entry.Value.GetCacheKey()] = entry;
                nextInsertionNumber = Math.Max(nextInsertionNumber, entry.InsertionNumber + 1);
            }
        });

        if (config is { PersistenceEnabled: true, SaveInterval: { } interval })
        {
            // What a cache holds can be asked for again, and a queue that must not be lost saves itself as it changes: its beat
            // waits for a frame that something else brings rather than wake a still window, and pause and quit save it too.
            var pausing = loop.PauseChanged.WhereTrue().AsUnitObservable();
            saving = Observable.Merge(Observable.Interval(interval, loop.GameTime.WithoutWaking), pausing, loop.Quitting)
                .Subscribe(_ => Save());
        }
    }

    private IEnumerable<CacheEntry<T>> OldestFirst => entries.Values.OrderBy(entry => entry.InsertionNumber);

    public Optional<T> Get(string key)
    {
        if (entries.TryGetValue(key, out var entry) && store.IsFresh(entry))
        {
            return Optionals.Of(entry.Value);
        }

        Remove(key);
        return default;
    }

    public IEnumerable<T> GetRange(IEnumerable<string> keys) => keys.Select(Get).Where(item => item.HasValue).Select(item => item.Value);

    public void Set(T value)
    {
        var key = value.GetCacheKey();
        if (!entries.Remove(key) && entries.Count >= Math.Max(size, 1))
        {
            entries.Remove(entries.MinBy(pair => pair.Value.InsertionNumber).Key);
        }

        entries[key] = store.Stamp(value, nextInsertionNumber++);
        store.HasChanged = true;
    }

    public void SetRange(IEnumerable<T> values)
    {
        foreach (var value in values)
        {
            Set(value);
        }
    }

    public void Remove(string key) => store.HasChanged |= entries.Remove(key);

    public T[] GetRawItemsDeepCopy()
    {
        var json = (JsonTypeInfo<T>)JsonTypes.Options.GetTypeInfo(typeof(T));
        return [.. OldestFirst.Select(entry => JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(entry.Value, json), json)!)];
    }

    public void Save() => store.Save(OldestFirst.ToArray());

    public void Dispose()
    {
        saving?.Dispose();
        Save();
    }
}
