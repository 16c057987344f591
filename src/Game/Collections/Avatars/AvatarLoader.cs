using Avatar.Entities;
using Leaderboard.Installers;

namespace Avatar.Helpers;

/// <summary>
/// The pictures of the players in a screen's lists, each loaded once for the screen and let go with it. A player without a
/// picture of the catalogue shows the default avatar of their number.
/// </summary>
public sealed class AvatarLoader : IDisposable
{
    private readonly Dictionary<AssetReferenceSprite, AssetReferenceSpriteARC> dictionary = new(ReferenceEqualityComparer.Instance);

    /// <summary>Null without a reference: the row then shows no picture.</summary>
    public AssetReferenceSpriteARC? GetProfilePictureAddress(AssetReferenceSprite? image)
    {
        if (image == null)
        {
            return null;
        }

        if (!dictionary.TryGetValue(image, out var counted))
        {
            dictionary[image] = counted = new AssetReferenceSpriteARC(image);
        }

        return counted;
    }

    public AssetReferenceSpriteARC? GetProfilePictureAddress(string? profilePictureId, AvatarConfiguration configuration) =>
        GetProfilePictureAddress(configuration.GetReferenceSprite(profilePictureId));

    public AssetReferenceSpriteARC? GetProfilePictureAddress(string uid, string? profilePictureId, AvatarConfiguration configuration) =>
        GetProfilePictureAddress(configuration.GetReferenceSprite(profilePictureId)
            ?? configuration.GetDefault(LeaderBoardInstaller.GetUserDefaultNumber(uid)));

    public void Dispose()
    {
        foreach (var counted in dictionary.Values)
        {
            counted.ReleaseAllAssets();
        }

        dictionary.Clear();
    }
}

/// <summary>The pictures of the avatar grid, by avatar or id, without a default.</summary>
public sealed class AvatarAssetReferenceDictionary(AvatarConfiguration avatarConfiguration) : IDisposable
{
    private readonly AssetReferenceSpriteARCDictionary assetReferenceSpriteArcDictionary = new();

    public AssetReferenceSpriteARC? GetAssetReferenceSpriteARCForAvatar(AvatarConfiguration.Avatar avatar) =>
        avatar.Image == null ? null : assetReferenceSpriteArcDictionary.Get(avatar.Id, avatar.Image);

    public AssetReferenceSpriteARC? GetAssetReferenceSpriteARCForAvatar(string? pictureId) =>
        string.IsNullOrEmpty(pictureId) ? null : GetAssetReferenceSpriteARCForAvatar(avatarConfiguration.Get(pictureId));

    public void Dispose() => assetReferenceSpriteArcDictionary.Clear();
}
