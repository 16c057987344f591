namespace TeamLeague;

/// <summary>Shows one team's emblem in one image, and gives back the emblem it showed before.</summary>
public sealed class TeamLogoLoaderDelegate : IDisposable
{
    private AssetReferenceSpriteARC? lastLoadedReferenceSprite;

    /// <summary>True when the emblem is shown. The image stays hidden while it loads, so no other team's emblem lingers.</summary>
    public async Task<bool> SetLogoAsync(
        EmblemAssetReferenceDictionary emblemAssetReferenceDictionary, string? logoId, Image image, CancellationToken cancellationToken)
    {
        (image.Alpha, image.Picture) = (0, null);
        Dispose();
        var reference = lastLoadedReferenceSprite = emblemAssetReferenceDictionary.GetAssetReferenceSpriteARC(logoId);
        if (reference == null)
        {
            return false;
        }

        AssetReferenceSprite sprite;
        try
        {
            sprite = await reference.LoadAssetAsync(cancellationToken).WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            Dispose();
            return false;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            Dispose();
            return false;
        }

        if (image.IsDestroyed)
        {
            return false;
        }

        (image.Picture, image.Alpha) = (sprite.Picture, 1);
        return true;
    }

    public void Dispose()
    {
        lastLoadedReferenceSprite?.ReleaseAsset();
        lastLoadedReferenceSprite = null;
    }
}
