namespace Tavrel.GameServices.User;

// Each provider login answers whether it logged the device in; when it did not, the guest login follows.
public sealed partial class UserService
{
    private static T Present<T>(T? wrapper) => wrapper ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}.");

    private Task<bool> TryGoogleLoginAsync(CancellationToken cancellationToken) => AttemptAsync(nameof(TryGoogleLoginAsync), async () =>
    {
        var google = Present(wrappers.Google);
        var signIn = await google.QuickLoginAsync(cancellationToken);
        if (signIn is { Success: false, ErrorCode: not GoogleSignInError.Cancelled })
        {
            signIn = await google.LoginAsync(cancellationToken);
            if (signIn is { Success: false, ErrorCode: >= GoogleSignInError.Interrupted and <= GoogleSignInError.NoCredential })
            {
                signIn = await google.LegacyLoginAsync(cancellationToken);
            }
        }

        if (!signIn.Success)
        {
            throw new GoogleSignInWrapperException(signIn.ErrorMessage, signIn.ErrorCode);
        }

        var response = await authentication.GoogleLoginAsync(lastGameId, signIn.GoogleToken ?? "", cancellationToken);
        return Accept(response, LoginType.Google) || Declined(nameof(TryGoogleLoginAsync), "logging Google user", response);
    });

    private Task<bool> TryAppleLoginAsync(CancellationToken cancellationToken) => AttemptAsync(nameof(TryAppleLoginAsync), async () =>
    {
        var apple = Present(wrappers.Apple);
        if ((await apple.GetAuthorizationStateAsync(cancellationToken)).IsAuthorized)
        {
            return await UseStoredTokenAsync(
                nameof(TryAppleLoginAsync), "logging Apple user (quick login)", LoginType.Apple, cancellationToken);
        }

        var signIn = await apple.QuickLoginAsync(cancellationToken);
        if (!signIn.IsLoggedIn)
        {
            signIn = await apple.LoginAsync(cancellationToken);
        }

        if (!signIn.IsLoggedIn)
        {
            throw new AppleSignInWrapperException(signIn.ErrorStatusCode);
        }

        var response = await authentication.AppleLoginAsync(lastGameId, signIn.AppleToken ?? "", cancellationToken);
        return Accept(response, LoginType.Apple) || Declined(nameof(TryAppleLoginAsync), "logging Apple user (default login)", response);
    });

    private Task<bool> TryFacebookLoginAsync(CancellationToken cancellationToken) => AttemptAsync(nameof(TryFacebookLoginAsync), async () =>
    {
        var signIn = await Present(wrappers.Facebook).LoginAsync(cancellationToken);
        if (!signIn.Success)
        {
            throw new FacebookWrapperException(signIn.ErrorMessage, signIn.ErrorDetails);
        }

        var response = await authentication.FacebookLoginAsync(lastGameId, signIn.FacebookToken ?? "", cancellationToken);
        return Accept(response, LoginType.Facebook) || Declined(nameof(TryFacebookLoginAsync), "logging Facebook user", response);
    });

    private bool Accept(ProviderLoginResponse response, LoginType loginType)
    {
        if (response.Status != LoginStatus.Ok)
        {
            return false;
        }

        SetUser(response.UserId, loginType, response.LinkTypes);
        return true;
    }

    private void HandleAppleSignInCredentialsRevoked(string result)
    {
        try
        {
            Present(wrappers.Apple).Logout();
        }
        catch (Exception exception)
        {
            UserLogHelper.Error($"[{nameof(HandleAppleSignInCredentialsRevoked)}] "
                + "Exception revoking Apple credentials from native callback, "
                + $"result={result}, exception={exception}");
        }

        LogOut();
    }
}
