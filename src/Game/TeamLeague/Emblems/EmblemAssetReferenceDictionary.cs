namespace TeamLeague;

/// <summary>
/// The scene's counted references to emblem pictures, by emblem id: every view that shows one emblem shares one reference. Unknown
/// ids show the default emblem.
/// </summary>
public sealed class EmblemAssetReferenceDictionary(EmblemConfiguration emblemConfiguration) : IDisposable
{
    private const string GoldKey = "_Gold";
    private const string SelectionKey = "_Selection";

    private readonly AssetReferenceSpriteARCDictionary assetReferenceSpriteArcDictionary = new();

    public AssetReferenceSpriteARC? GetAssetReferenceSpriteARC(EmblemConfiguration.Emblem emblem) =>
        string.IsNullOrEmpty(emblem.Id) || emblem.Image == null
            ? GetDefaultAssetReferenceSpriteARC()
            : assetReferenceSpriteArcDictionary.Get(emblem.Id, emblem.Image);

    public AssetReferenceSpriteARC? GetAssetReferenceSpriteARC(string? emblemId) =>
        GetAssetReferenceSpriteARC(emblemConfiguration.Get(emblemId));

    /// <summary>Null when the default emblem has no id.</summary>
    public AssetReferenceSpriteARC? GetDefaultAssetReferenceSpriteARC()
    {
        var emblem = emblemConfiguration.GetDefaultEmblem();
        return emblem.Image == null ? null : assetReferenceSpriteArcDictionary.Get(emblem.Id, emblem.Image);
    }

    public AssetReferenceSpriteARC GetGoldAssetReferenceSpriteARC() =>
        assetReferenceSpriteArcDictionary.Get(GoldKey, emblemConfiguration.Gold)!;

    public AssetReferenceSpriteARC GetSelectionAssetReferenceSpriteARC() =>
        assetReferenceSpriteArcDictionary.Get(SelectionKey, emblemConfiguration.Selection)!;

    /// <summary>Drops every load, even those that views still hold.</summary>
    public void Dispose() => assetReferenceSpriteArcDictionary.Clear();
}
