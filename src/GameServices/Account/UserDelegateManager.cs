using Platform.Device;

namespace Tavrel.GameServices.User;

/// <summary>The game's own stable id of the player.</summary>
public delegate string GetUserGameIdFunc();

public delegate string GetGameIdFunc();

public delegate Task<string> GetUserDisplayNameIfEmptyFunc(UserInfo userInfo, CancellationToken cancellationToken);

public delegate Task<string> GetUserDisplayNameIfBadBehaviourFunc(UserInfo userInfo, CancellationToken cancellationToken);

/// <summary>How long a new token serves for quick logins; without a lifetime, every run logs in afresh.</summary>
public delegate TimeSpan? GetUserTokenCacheLifetimeFunc();

/// <summary>What the game tells the web-service clients. A client takes its hooks when it is built, so set them before.</summary>
public sealed class UserDelegateManager(ApplicationSettings application, IDeviceIdentity device)
{
    public GetUserGameIdFunc GetUserGameIdFunc { get; set; } = () => device.UniqueIdentifier;

    public GetGameIdFunc GetGameIdFunc { get; } = () => application.Identifier;

    public GetUserDisplayNameIfEmptyFunc GetUserDisplayNameIfEmptyFunc { get; set; } = (user, _) => Task.FromResult(user.UserId);

    public GetUserDisplayNameIfBadBehaviourFunc GetUserDisplayNameIfBadBehaviourFunc { get; set; } =
        (user, _) => Task.FromResult(user.UserId);

    public GetUserTokenCacheLifetimeFunc GetUserTokenCacheLifetimeFunc { get; init; } = () => null;
}
