using Avatar.Entities;
using Leaderboard.Installers;
using Tavrel.GameServices.User;

namespace Avatar.Screens;

public static class ServerAvatar
{
    /// <summary>
    /// The avatar that the service holds for the player, or the default of his number when it holds none; null when it cannot be
    /// had, which is logged. The stored avatar is then left as it is: an empty id would show no picture at all. An avatar that this
    /// game does not ship (one of a later version, or no avatar at all) is logged and left alone too, since the profile keeps only
    /// choices that the game offers.
    /// </summary>
    public static async Task<string?> ReadAsync(IUserService userService, AvatarConfiguration configuration, CancellationToken cancellationToken)
    {
        var read = await userService.GetProfilePictureIdAsync(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!read.TryUnwrap(out var id, out var error))
        {
            Debug.LogError(error);
            return null;
        }

        if (!string.IsNullOrEmpty(id))
        {
            if (configuration.Get(id).Id == id)
            {
                return id;
            }

            Debug.LogWarning($"The service holds the avatar \"{id}\", which this game does not have; the avatar chosen here stays.");
            return null;
        }

        var user = await userService.GetUserIdAsync(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!user.TryUnwrap(out var userId, out var userError) || string.IsNullOrEmpty(userId))
        {
            Debug.LogException(new InvalidOperationException($"Cannot get profile picture response {userError}"));
            return null;
        }

        return configuration.GetDefaultId(LeaderBoardInstaller.GetUserDefaultNumber(userId));
    }
}
