namespace Tavrel.Common.Cache.LocalCache;

public interface ISingleItemCacheConfig<T>
{
    /// <summary>Without one, items never expire.</summary>
    TimeSpan? ItemLifetime { get; }

    /// <summary>Relative to the data folder.</summary>
    string? PersistentFilePath { get; }

    bool PersistenceEnabled { get; }

    bool EncryptionEnabled { get; }
}

public interface ICacheConfig<T> : ISingleItemCacheConfig<T>
{
    int Size { get; }

    /// <summary>With one, the cache saves itself that often, and when the game is paused or quits.</summary>
    TimeSpan? SaveInterval { get; }
}

public sealed record SingleItemCacheConfig<T>(
    TimeSpan? ItemLifetime,
    string? PersistentFilePath = null,
    bool PersistenceEnabled = false,
    bool EncryptionEnabled = false) : ISingleItemCacheConfig<T>;

public sealed record CacheConfig<T>(
    int Size,
    TimeSpan? ItemLifetime,
    string? PersistentFilePath = null,
    bool PersistenceEnabled = false,
    TimeSpan? SaveInterval = null,
    bool EncryptionEnabled = false) : ICacheConfig<T>;
