using Ad.Installers;
using Authentification.Installers;
using Backgrounds;
using Badges;
using Common.IO;
using Engine.Storage;
using PlayerSettings;
using Shop.Installers;
using Sounds.Installers;
using Tavrel.Common.Net.Http;
using Tavrel.GameServices;
using Tavrel.GameServices.User;
using Tavrel.Performance;
using Themes;
using Tracking;

namespace App;

/// <summary>The services that last for the whole run, in the order in which they start.</summary>
public sealed class ProjectInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<EventLoggerInstaller>();
        container.BindController<StartupTavrelAnalyticsController>();
        container.Install<ConfigurationInstaller>();
        container.BindLazy<LateFlush>();
        container.BindLazy<IIoService, IoService>();
        container.BindLazy<IHttpService, HttpService>();
        container.BindLazy<CameraStackManager>();
        container.BindLazy<NativeGoToSettings>();
        container.Install<UserClientInstaller>();
        container.Install<CompetitionClientsInstaller>();
        container.Install<BackendInstaller>();
        container.Bind<UserDataStore>();
        container.BindStream<UserChangedStream>();
        container.BindStream<NativeBackStream>();
        container.BindStream<NavigationActiveView>();
        container.Bind<PopupFlowTokenSource>();
        container.Bind<BoardLayoutSettings>();
        container.BindLazy<DevTools.DebugOptions>();
        container.Bind<BadgeSettings>();
        container.BindStream<StartupCompletedStream>();
        container.BindStream<SceneLoaderStream>();
        container.BindController<SceneLoader>();
        container.Install<MusicInstaller>();
        container.Bind<DeviceCapability>();
        container.BindController<FramePaceController>();
        container.Install<SingularInstaller>();
        container.Install<ShopStartupInstaller>();
        container.Install<AdPolicyInstaller>();
        container.Install<ThemeInstaller>();
        container.Install<OnlineExtras.OnlineExtrasProjectInstaller>();
        container.Install<ProjectBackgroundInstaller>();
    }
}
