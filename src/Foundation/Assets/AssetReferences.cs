using Engine.Graphics;

namespace Foundation;

/// <summary>A picture named by its address, with the name of the part of it that is meant.</summary>
public sealed record AssetReferenceSprite(Picture Picture, string SubObjectName)
{
    public string Address => Picture.Key;
}

/// <summary>
/// A reference that counts its loads: the asset goes when the last load is given back. The owner of the reference may drop every
/// load at once with <see cref="ReleaseAllAssets"/>.
/// </summary>
public class AssetReferenceTARC<T>(T reference, Func<T, CancellationToken, Task<T>> load) where T : class
{
    private Task<T>? loading;

    public T Reference => reference;

    /// <summary>The loads not given back yet.</summary>
    public int LoadCount { get; private set; }

    public bool IsValid => loading != null;

    public Task<T> LoadAssetAsync(CancellationToken cancellationToken = default)
    {
        LoadCount++;
        return loading ??= load(reference, cancellationToken);
    }

    public void ReleaseAsset()
    {
        LoadCount--;
        if (IsValid && LoadCount < 1)
        {
            loading = null;
        }
    }

    public void ReleaseAllAssets()
    {
        LoadCount = 0;
        loading = null;
    }
}

/// <summary>A counted reference to a picture. A picture is drawn on demand, so loading it only hands it over.</summary>
public sealed class AssetReferenceSpriteARC(AssetReferenceSprite sprite)
    : AssetReferenceTARC<AssetReferenceSprite>(sprite, static (reference, _) => Task.FromResult(reference))
{
    public Picture Picture => Reference.Picture;
}

/// <summary>Counted references by a key: the first request for a key makes its reference, the later ones share it.</summary>
public class AssetReferenceARCDictionary<TReference, TCounted>(Func<TReference, TCounted> wrap)
    where TReference : class
    where TCounted : AssetReferenceTARC<TReference>
{
    private readonly Dictionary<string, TCounted> references = [];

    /// <summary>Null for an empty id.</summary>
    public TCounted? Get(string? id, TReference assetReference)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        if (!references.TryGetValue(id, out var counted))
        {
            references[id] = counted = wrap(assetReference);
        }

        return counted;
    }

    public void Clear()
    {
        foreach (var counted in references.Values)
        {
            counted.ReleaseAllAssets();
        }

        references.Clear();
    }
}

public sealed class AssetReferenceSpriteARCDictionary()
    : AssetReferenceARCDictionary<AssetReferenceSprite, AssetReferenceSpriteARC>(sprite => new AssetReferenceSpriteARC(sprite));
