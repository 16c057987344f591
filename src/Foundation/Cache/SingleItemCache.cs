using Common.IO;

namespace Tavrel.Common.Cache.LocalCache;

public static class SingleItemCacheBuilder<T>
{
    /// <summary>Makes a cache and, when it is persistent, loads its file.</summary>
    public static ISingleItemCache<T> Build(ISingleItemCacheConfig<T> config, IIoService ioService) =>
        new SingleItemCache<T>(new CacheStore<T>(config, ioService, FrameLoop.Current.WallClock));
}

internal sealed class SingleItemCache<T> : ISingleItemCache<T>
{
    private readonly CacheStore<T> store;
    private CacheEntry<T>? entry;

    public SingleItemCache(CacheStore<T> store)
    {
        this.store = store;
        store.Load<CacheEntry<T>>(stored => entry = store.IsFresh(stored) ? stored : null);
    }

    public Optional<T> Get()
    {
        if (entry != null && !store.IsFresh(entry))
        {
            Clear();
        }

        return entry == null ? default : Optionals.OfNullable(entry.Value);
    }

    public void Set(T value) => Hold(store.Stamp(value, insertionNumber: 0));

    public void Clear() => Hold(null);

    public void Save() => store.Save(entry);

    private void Hold(CacheEntry<T>? held)
    {
        entry = held;
        store.HasChanged = true;
    }
}
