namespace Engine.Assets;

public sealed class AssetLoadException(string address, string reason, Exception? cause = null)
    : Exception($"Cannot load the asset \"{address}\": {reason}", cause);

/// <summary>Maps addresses to the functions that make views, sounds and data. Every load makes a new asset, on a later turn.</summary>
public sealed class AssetCatalog(FrameLoop loop)
{
    private readonly List<Entry> entries = [];
    private readonly Dictionary<object, string> loaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The address of each asset that is loaded and not yet released.</summary>
    public IReadOnlyCollection<string> Loaded => loaded.Values;

    /// <summary>Offers an asset until disposed. A later entry for an address hides an earlier one.</summary>
    public IDisposable Add(string address, Func<object> create)
    {
        var entry = new Entry(address, create);
        entries.Add(entry);
        return Disposable.Create(() => entries.Remove(entry));
    }

    public bool Contains(string address) => Find(address) != null;

    /// <exception cref="AssetLoadException">The address is unknown, its function failed, or it made something else.</exception>
    public async Task<T> LoadAsync<T>(string address, CancellationToken cancellationToken = default)
        where T : class
    {
        await loop.Yield(cancellationToken);
        var asset = Create(address);
        if (asset is not T wanted)
        {
            Release(asset);
            throw new AssetLoadException(address, $"it is a {asset.GetType().Name}, not a {typeof(T).Name}");
        }

        loaded[asset] = address;
        return wanted;
    }

    /// <summary>Gives an asset back, disposing it if it is disposable.</summary>
    public void Release(object asset)
    {
        loaded.Remove(asset);
        (asset as IDisposable)?.Dispose();
    }

    private Entry? Find(string address) => entries.FindLast(entry => entry.Address == address);

    private object Create(string address)
    {
        var entry = Find(address) ?? throw new AssetLoadException(address, "nothing has that address");
        try
        {
            return entry.Create();
        }
        catch (Exception exception)
        {
            throw new AssetLoadException(address, exception.Message, exception);
        }
    }

    private sealed record Entry(string Address, Func<object> Create);
}
