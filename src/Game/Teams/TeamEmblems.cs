using TeamLeague;

namespace Teams;

/// <summary>Shows a team's emblem in an image, through the view's own loader.</summary>
public sealed class TeamEmblems(EmblemAssetReferenceDictionary emblemAssetReferenceDictionary)
{
    public EmblemAssetReferenceDictionary Dictionary => emblemAssetReferenceDictionary;

    public Task<bool> ShowAsync(TeamLogoLoaderDelegate loader, string? logoId, Image image, CancellationToken token) =>
        loader.SetLogoAsync(emblemAssetReferenceDictionary, logoId, image, token);
}
