namespace Tavrel.Common.Cache.LocalCache;

public interface ICacheable
{
    string GetCacheKey();
}

/// <summary>Items by key, bounded in number and age. Nothing here throws.</summary>
public interface ICache<T> : IDisposable where T : ICacheable
{
    Optional<T> Get(string key);

    IEnumerable<T> GetRange(IEnumerable<string> keys);

    /// <summary>Stores an item under its key; a full cache drops its oldest first.</summary>
    void Set(T value);

    void SetRange(IEnumerable<T> values);

    void Remove(string key);

    /// <summary>Copies of everything held, oldest first, expired items included.</summary>
    T[] GetRawItemsDeepCopy();

    /// <summary>Writes the file when the cache is persistent and has changed.</summary>
    void Save();
}

/// <summary>One item, bounded in age. Nothing is written without <see cref="Save"/>.</summary>
public interface ISingleItemCache<T>
{
    Optional<T> Get();

    void Set(T value);

    void Clear();

    void Save();
}
