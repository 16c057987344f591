using Platform.Ads;
using Platform.Attribution;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Network;
using Platform.Review;
using Platform.Store;
using StandIns.Ads;
using StandIns.Attribution;
using StandIns.Device;
using StandIns.Diagnostics;
using StandIns.Network;
using StandIns.Review;
using StandIns.SignIn;
using StandIns.Store;

namespace StandIns;

/// <summary>This computer's answer to each platform contract. Each is bound under its own type too, for tests to script it.</summary>
public sealed class StandInsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<ILocalServer, LocalServer>();
        container.Bind<INetwork, NetworkStandIn>();
        container.Bind<IDeviceIdentity, DeviceIdentity>();
        container.Bind<IDeviceIdentifiers, DeviceIdentifiers>();
        container.Bind<IDeviceInfo, DeviceInfo>();
        container.Bind<IPackageManager, PackageManagerStandIn>();
        container.Bind<IUrlOpener, UrlOpener>();
        container.Bind<IShareSheet, ClipboardShareSheet>();
        container.Bind<IVibrator, NoVibrator>();
        container.Bind<INotificationSettings, NotificationSettingsStandIn>();
        container.Bind<ILocalNotifications, LocalNotificationsStandIn>();
        container.Bind<IPushMessaging, PushMessagingStandIn>();
        container.Bind<IMoviePlayer, Video.MoviePlayerStandIn>();
        container.Bind<IReviewService, ReviewStandIn>();
        container.Bind<ICrashReporter, CrashReporterStandIn>();
        container.Bind<IBackendAnalytics, BackendAnalyticsRecorder>();
        container.Bind<IAttributionSdk, AttributionRecorder>();
        container.Bind<IAdNetwork, AdNetworkStandIn>();
        container.Bind<IConsentService, ConsentStandIn>();
        container.BindLazy<StoreLedger>();
        container.BindLazy<IStore, StoreStandIn>();
        container.BindLazy<IInAppUpdates, InAppUpdatesStandIn>();
        container.Bind<Platform.Games.IGamesService, Games.GamesServiceStandIn>();
        container.Install<AccountStandInsInstaller>();
    }
}
