using Common.IO;
using Engine.Storage;
using Server;
using Server.Storage;

namespace GameServices.Tests.Account;

public sealed class ProviderLoginTests() : ServerTest(new ServerOptions { VerifyProviderToken = (_, token) => token == "good" ? "account" : null })
{
    // A step answers with a token, or fails with the error that it names.
    [Theory]
    [OnBothEngines(LoginType.Google, "good", LinkTypes.Google)]
    [OnBothEngines(LoginType.Google, "Cancelled", LinkTypes.None)]
    [OnBothEngines(LoginType.Google, "NoCredential Interrupted good", LinkTypes.Google)]
    [OnBothEngines(LoginType.Google, "NoCredential None", LinkTypes.None)]
    [OnBothEngines(LoginType.Google, "forged", LinkTypes.None)]
    [OnBothEngines(LoginType.Apple, "Unknown good", LinkTypes.Apple)]
    [OnBothEngines(LoginType.Apple, "Unknown Cancelled", LinkTypes.None)]
    [OnBothEngines(LoginType.Facebook, "good", LinkTypes.Facebook)]
    [OnBothEngines(LoginType.Facebook, "Unknown", LinkTypes.None)]
    public void AProviderLogsInOrGivesWayToTheGuest(DatabaseEngine engine, LoginType lastLogin, string steps, LinkTypes expectedLinks)
    {
        On(engine);
        var wrapper = new ScriptedWrapper(steps);

        var status = LogIn(lastLogin, wrapper).GetUserAuthenticationStatus();

        var isGuest = expectedLinks == LinkTypes.None;
        Assert.Equal(
            (true, expectedLinks, isGuest ? LoginType.Guest : lastLogin), (status.IsLoggedIn, status.LinkTypes, status.LastLoginType));
        Assert.Equal(steps.Split().Length, wrapper.Calls);
        Assert.Equal(
            isGuest ? 1 : 0,
            World.LogLines.Count(line => line.StartsWith($"[GAME_SERVICES_USER] [Try{lastLogin}LoginAsync] ", StringComparison.Ordinal)));
    }

    [Theory]
    [OnBothEngines]
    public void WithoutAWrapperTheGuestLogsIn(DatabaseEngine engine)
    {
        On(engine);
        Assert.Equal(LoginType.Guest, LogIn(LoginType.Apple, wrapper: null).GetUserAuthenticationStatus().LastLoginType);
    }

    [Theory]
    [OnBothEngines]
    public void AnAuthorizedAppleUserNeedsOnlyTheStoredTokenUntilItIsRevoked(DatabaseEngine engine)
    {
        On(engine);
        var userId = LogIn(LoginType.Apple, new ScriptedWrapper("good")).GetUserAuthenticationStatus().UserId;
        var wrapper = new ScriptedWrapper("") { IsAuthorized = true };
        var user = LogIn(LoginType.Apple, wrapper);
        Assert.Equal(new(true, userId, LinkTypes.Apple, LoginType.Apple), user.GetUserAuthenticationStatus());
        Assert.Equal(0, wrapper.Calls);

        wrapper.Revoked.OnNext("revoked");

        Assert.False(wrapper.IsAuthorized);
        Assert.Equal(new(false, null, LinkTypes.None, LoginType.Guest), user.GetUserAuthenticationStatus());
    }

    private UserService LogIn(LoginType lastLogin, ScriptedWrapper? wrapper)
    {
        var device = World.Start();
        new LastLoginTypeManager(device.Get<Preferences>()).Set(lastLogin);
        var user = device.Builder.Build(isProductionEnvironment: true, device.Get<IIoService>(), wrapper, wrapper, wrapper);
        World.Await(user.LoginIfNeededAsync(default));
        return user;
    }

    private sealed class ScriptedWrapper(string steps) : IGoogleSignInWrapper, IAppleSignInWrapper, IFacebookWrapper
    {
        public int Calls { get; private set; }

        public bool IsAuthorized { get; set; }

        public Subject<string> Revoked { get; } = new();

        public Observable<string> CredentialsRevokedEvent => Revoked;

        public Task<GoogleSignInWrapperResponse> QuickLoginAsync(CancellationToken cancellationToken) => Task.FromResult(Next());

        public Task<GoogleSignInWrapperResponse> LoginAsync(CancellationToken cancellationToken) => Task.FromResult(Next());

        public Task<GoogleSignInWrapperResponse> LegacyLoginAsync(CancellationToken cancellationToken) => Task.FromResult(Next());

        public Task<AppleSignInWrapperAuthorizeState> GetAuthorizationStateAsync(CancellationToken cancellationToken) =>
            Task.FromResult(new AppleSignInWrapperAuthorizeState(IsAuthorized, "id"));

        public void Logout() => IsAuthorized = false;

        Task<AppleSignInWrapperLoginResponse> IAppleSignInWrapper.QuickLoginAsync(CancellationToken cancellationToken) => NextForApple();

        Task<AppleSignInWrapperLoginResponse> IAppleSignInWrapper.LoginAsync(CancellationToken cancellationToken) => NextForApple();

        Task<FacebookWrapperResponse> IFacebookWrapper.LoginAsync(CancellationToken cancellationToken)
        {
            var step = Next();
            return Task.FromResult(new FacebookWrapperResponse(step.Success, "id", step.GoogleToken, step.ErrorMessage, ""));
        }

        private Task<AppleSignInWrapperLoginResponse> NextForApple()
        {
            var step = Next();
            return Task.FromResult(new AppleSignInWrapperLoginResponse(step.Success, "id", step.GoogleToken, step.ErrorMessage));
        }

        private GoogleSignInWrapperResponse Next()
        {
            var step = steps.Split()[Calls++];
            return Enum.TryParse(step, out GoogleSignInError error)
                ? new(false, null, null, step, error)
                : new(true, "id", step, null, default);
        }
    }
}
