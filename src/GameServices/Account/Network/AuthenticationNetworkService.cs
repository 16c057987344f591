using Platform.Device;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.User;

/// <summary>Makes the login calls and remembers who is logged in. The getters throw <see cref="UserNotAuthenticatedException"/>.</summary>
public interface IAuthenticationNetworkService
{
    /// <summary>Raised inside each login call that succeeds.</summary>
    Observable<Unit> UserAuthenticatedEvent { get; }

    string GetGameId();

    string GetUserId();

    string GetUserToken();

    bool CanQuickLogin();

    Task<LoginResponse> LoginAsync(string gameId, string userGameId, CancellationToken cancellationToken);

    Task<QuickLoginResponse> QuickLoginAsync(string gameId, LoginType loginType, CancellationToken cancellationToken);

    Task<GoogleLoginResponse> GoogleLoginAsync(string gameId, string googleToken, CancellationToken cancellationToken);

    Task<AppleLoginResponse> AppleLoginAsync(string gameId, string appleToken, CancellationToken cancellationToken);

    Task<FacebookLoginResponse> FacebookLoginAsync(string gameId, string facebookToken, CancellationToken cancellationToken);

    void Logout();
}

public sealed class AuthenticationNetworkService(
    ServiceClient client,
    ISingleItemCache<UserTokenInfo> userTokenInfoCache,
    GetUserTokenCacheLifetimeFunc getUserTokenCacheLifetime,
    IDeviceIdentity device,
    WallClock clock) : IAuthenticationNetworkService, IDisposable
{
    private readonly Subject<Unit> authenticated = new();
    private (string GameId, string UserId)? identity;

    public Observable<Unit> UserAuthenticatedEvent => authenticated;

    private string DeviceId => device.UniqueIdentifier;

    public string GetGameId() => identity?.GameId ?? throw new UserNotAuthenticatedException();

    public string GetUserId() => identity?.UserId ?? throw new UserNotAuthenticatedException();

    public string GetUserToken() => userTokenInfoCache.Get().GetValueOrDefault()?.UserToken ?? throw new UserNotAuthenticatedException();

    public bool CanQuickLogin() =>
        userTokenInfoCache.Get().TryGetValue(out var stored)
        && clock.Source.GetUtcNow().ToUnixTimeMilliseconds() < stored.ExpirationTimestamp;

    public Task<LoginResponse> LoginAsync(string gameId, string userGameId, CancellationToken cancellationToken) =>
        LogInAsync<LoginResponse>("/User/Login", gameId, new LoginRequest(gameId, userGameId, DeviceId), cancellationToken);

    public Task<GoogleLoginResponse> GoogleLoginAsync(string gameId, string googleToken, CancellationToken cancellationToken) =>
        LogInAsync<GoogleLoginResponse>(
            "/Login/GoogleLogin", gameId, new GoogleLoginRequest(gameId, googleToken, DeviceId), cancellationToken);

    public Task<AppleLoginResponse> AppleLoginAsync(string gameId, string appleToken, CancellationToken cancellationToken) =>
        LogInAsync<AppleLoginResponse>(
            "/Login/AppleLogin", gameId, new AppleLoginRequest(gameId, appleToken, DeviceId), cancellationToken);

    public Task<FacebookLoginResponse> FacebookLoginAsync(string gameId, string facebookToken, CancellationToken cancellationToken) =>
        LogInAsync<FacebookLoginResponse>(
            "/Login/FacebookLogin", gameId, new FacebookLoginRequest(gameId, facebookToken, DeviceId), cancellationToken);

    public async Task<QuickLoginResponse> QuickLoginAsync(string gameId, LoginType loginType, CancellationToken cancellationToken)
    {
        var body = new QuickLoginRequest(gameId, GetUserToken(), loginType, DeviceId);
        var response = await PostAsync<QuickLoginResponse>("/Login/QuickLogin", gameId, body, cancellationToken);
        if (response.Status == QuickLoginStatus.Ok)
        {
            SetIdentity(gameId, response.UserId);
            authenticated.OnNext(Unit.Default);
        }

        return response;
    }

    public void SetUserToken(string value)
    {
        var expiry = clock.Source.GetUtcNow() + getUserTokenCacheLifetime();
        userTokenInfoCache.Set(new UserTokenInfo(value, expiry?.ToUnixTimeMilliseconds() ?? 0));
        userTokenInfoCache.Save();
    }

    /// <summary>The token's file stays as it is until the next login replaces it.</summary>
    public void Logout()
    {
        identity = null;
        userTokenInfoCache.Clear();
    }

    public void Dispose() => authenticated.OnCompleted();

    private async Task<T> LogInAsync<T>(string path, string gameId, object body, CancellationToken cancellationToken)
        where T : LoginResponse
    {
        var response = await PostAsync<T>(path, gameId, body, cancellationToken);
        SetIdentity(gameId, response.UserId);
        SetUserToken(response.UserToken ?? "");
        authenticated.OnNext(Unit.Default);
        return response;
    }

    private Task<T> PostAsync<T>(string path, string gameId, object body, CancellationToken cancellationToken) =>
        client.PostAsync<T>(path, body, QueryStringTagHelper.GetGameIdTag(gameId), userToken: null, cancellationToken);

    private void SetIdentity(string gameId, string? userId)
    {
        ArgumentNullException.ThrowIfNull(userId);
        identity = (gameId, userId);
    }
}
