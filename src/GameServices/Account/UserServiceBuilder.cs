using Common.IO;
using Engine.Storage;
using Platform.Device;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.User;

/// <summary>Builds the user client once for the run and holds its services, which outlive every scene.</summary>
public sealed class UserServiceBuilder(
    WebServices webServices, UserDelegateManager hooks, IDeviceIdentity device, Preferences preferences, FrameLoop loop) : IDisposable
{
    private readonly CompositeDisposable owned = [];
    private Services? services;

    public UserService UserService => Built.User;

    public IAuthenticationNetworkService AuthenticationNetworkService => Built.Authentication;

    public IUserNetworkService UserNetworkService => Built.Profiles;

    public IInitNetworkService InitNetworkService => Built.Session;

    private Services Built => services ?? throw new InvalidOperationException("UserService is not initialized");

    /// <summary>Only the first call builds; later ones ignore their arguments and the hooks.</summary>
    public UserService Build(
        bool isProductionEnvironment,
        IIoService ioService,
        IGoogleSignInWrapper? googleSignInWrapper = null,
        IAppleSignInWrapper? appleSignInWrapper = null,
        IFacebookWrapper? facebookWrapper = null)
    {
        services ??= Create(
            isProductionEnvironment, ioService, new SignInWrappers(googleSignInWrapper, appleSignInWrapper, facebookWrapper));
        return UserService;
    }

    public void Dispose() => owned.Dispose();

    private Services Create(bool isProduction, IIoService io, SignInWrappers wrappers)
    {
        IUserServiceConfig config = isProduction
            ? new UserServiceProdConfig(webServices.Settings)
            : new UserServiceStageConfig(webServices.Settings);
        var tokenConfig = isProduction ? UserCacheConfigs.UserTokenCacheProdConfig : UserCacheConfigs.UserTokenCacheStageConfig;
        var profileConfig = isProduction ? UserCacheConfigs.UserCacheProdConfig : UserCacheConfigs.UserCacheStageConfig;

        var client = webServices.Connect(config, UserPackageVersion.GetPackageVersionHeader());
        var tokenCache = SingleItemCacheBuilder<UserTokenInfo>.Build(tokenConfig, io);
        var authentication =
            new AuthenticationNetworkService(client, tokenCache, hooks.GetUserTokenCacheLifetimeFunc, device, loop.WallClock);
        var profiles = new UserNetworkService(client, CacheBuilder<UserInfo>.Build(profileConfig, io).AddTo(owned), authentication);
        var user = new UserService(
            profiles,
            authentication.AddTo(owned),
            new LastLoginTypeManager(preferences),
            new LastLinkTypesManager(preferences),
            wrappers,
            hooks.GetUserGameIdFunc,
            hooks.GetGameIdFunc,
            hooks.GetUserDisplayNameIfEmptyFunc,
            loop);
        user.AddTo(owned).Initialize();
        return new Services(user, authentication, profiles, new InitNetworkService(client, authentication));
    }

    private sealed record Services(
        UserService User, IAuthenticationNetworkService Authentication, IUserNetworkService Profiles, IInitNetworkService Session);
}

/// <summary>The user service as the other web-service clients see it.</summary>
public sealed class UserWrapper(UserServiceBuilder builder)
{
    public ILoginService LoginService => builder.UserService;

    public IInternalLoginService InternalLoginService => builder.UserService;
}
