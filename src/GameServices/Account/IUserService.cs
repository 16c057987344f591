namespace Tavrel.GameServices.User;

/// <summary>The player's public profile. Each operation logs in when needed and none throws.</summary>
public interface IUserService
{
    Task<Result<string, ClientBundleError<GenericError>>> GetUserIdAsync(CancellationToken cancellationToken);

    /// <summary>The name to show, which is a default one until the player has chosen.</summary>
    Task<Result<string, ClientBundleError<GenericError>>> GetUserNameAsync(CancellationToken cancellationToken);

    /// <summary>Empty until the player has chosen.</summary>
    Task<Result<string, ClientBundleError<GenericError>>> GetProfilePictureIdAsync(CancellationToken cancellationToken);

    Task<Result<ClientBundleError<SetUserInfoError>>> SetUserNameAsync(string userName, CancellationToken cancellationToken);

    Task<Result<ClientBundleError<SetUserInfoError>>> SetUserPictureIdAsync(string userPictureId, CancellationToken cancellationToken);
}

public interface ILoginService
{
    /// <summary>Raised after every login, failed login and revocation.</summary>
    Observable<UserAuthenticationStatus> UserAuthenticationStatusEvent { get; }
}

public interface IInternalLoginService
{
    /// <summary>Logs the device in unless it is already, one attempt at a time. A login that fails throws.</summary>
    Task<Result<Exception>> LoginIfNeededAsync(CancellationToken cancellationToken);

    /// <summary>The server no longer knows the token: the next call logs in afresh, the same way as before.</summary>
    void ForgetToken();
}
