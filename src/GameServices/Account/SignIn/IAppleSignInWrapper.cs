namespace Tavrel.GameServices.User;

public interface IAppleSignInWrapper
{
    /// <summary>Carries the native result of the revocation.</summary>
    Observable<string>? CredentialsRevokedEvent { get; }

    Task<AppleSignInWrapperAuthorizeState> GetAuthorizationStateAsync(CancellationToken cancellationToken);

    Task<AppleSignInWrapperLoginResponse> QuickLoginAsync(CancellationToken cancellationToken);

    Task<AppleSignInWrapperLoginResponse> LoginAsync(CancellationToken cancellationToken);

    void Logout();
}

public readonly record struct AppleSignInWrapperAuthorizeState(bool IsAuthorized, string? AppleId)
{
    public static AppleSignInWrapperAuthorizeState NotAuthorized { get; } = new(false, "");

    public override string ToString() => $"IsAuthorized: {IsAuthorized}, AppleId: {AppleId}";
}

public readonly record struct AppleSignInWrapperLoginResponse(bool IsLoggedIn, string? AppleId, string? AppleToken, string? ErrorStatusCode)
{
    public override string ToString() => $"IsLoggedIn: {IsLoggedIn}, AppleId: {AppleId}, ErrorStatusCode: {ErrorStatusCode}";
}

public sealed class AppleSignInWrapperException(string? statusCode) : Exception($"Error status code received: {statusCode}");
