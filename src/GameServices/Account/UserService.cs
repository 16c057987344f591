namespace Tavrel.GameServices.User;

/// <summary>Logs the device in to the user web service: with its stored token, with an external account, or as a guest.</summary>
public sealed partial class UserService(
    IUserNetworkService userNetworkService,
    IAuthenticationNetworkService authentication,
    ILastLoginTypeManager lastLoginTypeManager,
    ILastLinkTypesManager lastLinkTypesManager,
    SignInWrappers wrappers,
    GetUserGameIdFunc getUserGameIdFunc,
    GetGameIdFunc getGameIdFunc,
    GetUserDisplayNameIfEmptyFunc getUserDisplayNameIfEmptyFunc,
    FrameLoop loop) : IUserService, ILoginService, IInternalLoginService, IDisposable
{
    private readonly Subject<UserAuthenticationStatus> statusChanged = new();
    private IDisposable? revocations;
    private bool isLoggingIn;
    private string lastGameId = "";
    private string lastUserGameId = "";
    private string? lastUserId;

    public Observable<UserAuthenticationStatus> UserAuthenticationStatusEvent => statusChanged;

    private bool IsLoggedIn => lastUserId != null;

    public UserAuthenticationStatus GetUserAuthenticationStatus() =>
        new(IsLoggedIn, lastUserId, lastLinkTypesManager.Get(), lastLoginTypeManager.Get());

    public async Task<Result<Exception>> LoginIfNeededAsync(CancellationToken cancellationToken)
    {
        // A waiter that gives up leaves the state to the attempt under way.
        while (isLoggingIn)
        {
            await loop.Yield(cancellationToken);
        }

        try
        {
            if (!IsLoggedIn || getGameIdFunc() != lastGameId || getUserGameIdFunc() != lastUserGameId)
            {
                isLoggingIn = true;
                await TryLoginAsync(cancellationToken);
                isLoggingIn = false;
            }

            return Result<Exception>.Ok();
        }
        catch
        {
            isLoggingIn = false;
            LogOut();
            throw;
        }
    }

    public void Dispose()
    {
        revocations?.Dispose();
        statusChanged.OnCompleted();
    }

    internal void Initialize() => revocations = wrappers.Apple?.CredentialsRevokedEvent?.Subscribe(HandleAppleSignInCredentialsRevoked);

    /// <summary>Runs a way of logging in that may decline; an exception is a warning and counts as declining.</summary>
    private static async Task<bool> AttemptAsync(string step, Func<Task<bool>> attempt)
    {
        try
        {
            return await attempt();
        }
        catch (Exception exception)
        {
            UserLogHelper.Warning($"[{step}] Exception={exception}");
            return false;
        }
    }

    private static bool Declined(string step, string what, object response)
    {
        UserLogHelper.Warning($"[{step}] Server error while {what}, response={response}");
        return false;
    }

    private async Task TryLoginAsync(CancellationToken cancellationToken)
    {
        lastGameId = getGameIdFunc();
        lastUserGameId = getUserGameIdFunc();
        var loginType = lastLoginTypeManager.Get();
        if (authentication.CanQuickLogin() && await TryQuickLoginAsync(cancellationToken))
        {
            return;
        }

        var isLoggedInWithProvider = loginType switch
        {
            LoginType.Facebook => await TryFacebookLoginAsync(cancellationToken),
            LoginType.Apple => await TryAppleLoginAsync(cancellationToken),
            LoginType.Google => await TryGoogleLoginAsync(cancellationToken),
            _ => false,
        };
        if (!isLoggedInWithProvider)
        {
            await TryGuestLoginAsync(cancellationToken);
        }
    }

    private Task<bool> TryQuickLoginAsync(CancellationToken cancellationToken) => AttemptAsync(
        nameof(TryQuickLoginAsync),
        () => UseStoredTokenAsync(nameof(TryQuickLoginAsync), "quick logging user", lastLoginTypeManager.Get(), cancellationToken));

    private async Task<bool> UseStoredTokenAsync(string step, string what, LoginType loginType, CancellationToken cancellationToken)
    {
        var response = await authentication.QuickLoginAsync(lastGameId, loginType, cancellationToken);
        if (response.Status != QuickLoginStatus.Ok)
        {
            return Declined(step, what, response);
        }

        lastUserId = response.UserId;
        PropagateUserAuthenticationStatus();
        return true;
    }

    private async Task TryGuestLoginAsync(CancellationToken cancellationToken)
    {
        var response = await authentication.LoginAsync(lastGameId, lastUserGameId, cancellationToken);
        SetUser(response.UserId, LoginType.Guest, LinkTypes.None);
    }

    public void ForgetToken()
    {
        if (!isLoggingIn)
        {
            authentication.Logout();
            lastUserId = null;
        }
    }

    private void LogOut()
    {
        authentication.Logout();
        SetUser(null, LoginType.Guest, LinkTypes.None);
    }

    private void SetUser(string? userId, LoginType loginType, LinkTypes linkTypes)
    {
        lastUserId = userId;
        lastLoginTypeManager.Set(loginType);
        lastLinkTypesManager.Set(linkTypes);
        PropagateUserAuthenticationStatus();
    }

    private void PropagateUserAuthenticationStatus() => statusChanged.OnNext(GetUserAuthenticationStatus());
}
