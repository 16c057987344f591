using Avatar.Entities;
using Avatar.Helpers;

namespace Leaderboard.Lists;

/// <summary>Shows one profile picture at a time in a row's image, and lets go of the one it showed before.</summary>
public sealed class AvatarLoaderDelegate : IDisposable
{
    private AssetReferenceSpriteARC? lastLoadedReferenceSprite;

    /// <summary>The picture of an avatar of the catalogue. False when cancelled.</summary>
    public Task<bool> SetProfilePictureAsync(
        AvatarLoader avatarLoader, string avatarId, AvatarConfiguration avatarConfiguration, Image image, CancellationToken cancellationToken) =>
        ShowAsync(avatarLoader.GetProfilePictureAddress(avatarId, avatarConfiguration), image, cancellationToken);

    /// <summary>The picture of a player, or the default avatar of their number. False when cancelled.</summary>
    public Task<bool> SetProfilePictureAsync(
        AvatarLoader avatarLoader,
        string uid,
        string profilePictureId,
        AvatarConfiguration avatarConfiguration,
        Image image,
        CancellationToken cancellationToken) =>
        ShowAsync(avatarLoader.GetProfilePictureAddress(uid, profilePictureId, avatarConfiguration), image, cancellationToken);

    public async Task<Picture?> GetProfilePictureAsync(AssetReferenceSpriteARC? referenceSprite, CancellationToken cancellationToken)
    {
        if (referenceSprite == null)
        {
            return null;
        }

        Dispose();
        AssetReferenceSprite sprite;
        try
        {
            sprite = await referenceSprite.LoadAssetAsync(cancellationToken).WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            referenceSprite.ReleaseAsset();
            throw;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            referenceSprite.ReleaseAsset();
            cancellationToken.ThrowIfCancellationRequested();
        }

        lastLoadedReferenceSprite = referenceSprite;
        return sprite.Picture;
    }

    public void Dispose()
    {
        lastLoadedReferenceSprite?.ReleaseAsset();
        lastLoadedReferenceSprite = null;
    }

    private async Task<bool> ShowAsync(AssetReferenceSpriteARC? reference, Image image, CancellationToken cancellationToken)
    {
        image.Active = false;
        image.Picture = null;
        try
        {
            var picture = await GetProfilePictureAsync(reference, cancellationToken);
            image.Picture = picture;
            image.Active = picture != null;
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}

/// <summary>
/// The medals of the first ranks, each loaded once for the screen that keeps this and let go with it. Ranks past the list take its
/// last medal when <paramref name="repeatLastIconsAddress"/>, else none. Keep it in one place: a copy has a cache of its own.
/// </summary>
public sealed class IconForRankDelegate(IReadOnlyList<AssetReferenceSprite> topIconsAddress, bool repeatLastIconsAddress) : IDisposable
{
    private SharedSprite?[]? topIcons;

    public Task<Picture?> GetIconForRankAsync(int rank, CancellationToken cancellationToken)
    {
        var slot = rank - 1;
        if (slot >= topIconsAddress.Count)
        {
            if (!repeatLastIconsAddress)
            {
                return Task.FromResult<Picture?>(null);
            }

            slot = topIconsAddress.Count - 1;
        }

        if (slot < 0)
        {
            return Task.FromResult<Picture?>(null);
        }

        var icons = topIcons ??= new SharedSprite?[topIconsAddress.Count];
        return (icons[slot] ??= new SharedSprite(topIconsAddress[slot])).GetAsync(cancellationToken);
    }

    public void Dispose()
    {
        if (topIcons is { } icons)
        {
            for (var i = icons.Length - 1; i >= 0; i--)
            {
                icons[i]?.Release();
            }
        }

        topIcons = null;
    }
}

/// <summary>A picture that many rows show: the first request loads it, the others wait for that load, and one release lets it go.</summary>
public sealed class SharedSprite(AssetReferenceSprite address)
{
    private AssetReferenceSpriteARC? handle;

    /// <summary>Null when cancelled.</summary>
    public async Task<Picture?> GetAsync(CancellationToken cancellationToken)
    {
        var held = handle ??= new AssetReferenceSpriteARC(address);
        var loading = held.IsValid ? held.LoadAssetAsync() : held.LoadAssetAsync(cancellationToken);
        if (held.LoadCount > 1)
        {
            // Only the first load is kept: the others only wait for it.
            held.ReleaseAsset();
        }

        try
        {
            return (await loading.WaitAsync(cancellationToken)).Picture;
        }
        catch (OperationCanceledException)
        {
            // Let go meanwhile: nobody else will release what this wait loaded.
            if (handle != held)
            {
                held.ReleaseAsset();
            }

            return null;
        }
    }

    public void Release()
    {
        if (handle is { IsValid: true })
        {
            handle.ReleaseAllAssets();
        }

        handle = null;
    }
}
