using Common.IO;
using EventManager.WordGame;
using Leaderboard.Installers;
using Platform.Device;
using Tavrel.GameServices.User;

namespace GameFlow;

public sealed class GameFlowInstaller : IInstaller
{
    /// <summary>What a player without a usable name is called; empty once cancelled.</summary>
    public static string GetDefaultName(UserInfo userInfo, Localizer localizer, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested
            ? ""
            : localizer.Get(Texts.Account.DefaultName.With(LeaderBoardInstaller.GetUserDefaultNumber(userInfo.UserId)));

    public void Install(Binder container)
    {
        container.BindStream<LanguageChangedStream>();
        container.BindController<LanguageChangedController>();
        container.Install<EventManagerInstaller>();
        container.Bind<CommonInjectables>();
        InstallGameServices(container);
    }

    private static void InstallGameServices(Binder container)
    {
        var project = container.Parent;
        var (profiles, localizer) = (project.Resolve<IUserChangedStream>(), project.Resolve<Localizer>());
        var device = project.Resolve<IDeviceIdentity>();

        // The client keeps its first hooks for the whole run, so they must not hold on to this scene's profile.
        var hooks = project.Resolve<UserDelegateManager>();
        hooks.GetUserGameIdFunc = () => profiles.Latest?.UserId is { Length: > 0 } userId ? userId : device.UniqueIdentifier;
        hooks.GetUserDisplayNameIfEmptyFunc = (user, token) => Task.FromResult(GetDefaultName(user, localizer, token));
        hooks.GetUserDisplayNameIfBadBehaviourFunc = hooks.GetUserDisplayNameIfEmptyFunc.Invoke;

        var userService = project.Resolve<UserServiceBuilder>().Build(isProductionEnvironment: true, project.Resolve<IIoService>());
        container.BindInstance<IUserService>(userService);
    }
}
