using Navigation.Test;
using Sounds.Controllers;

namespace GameFlow;

/// <summary>
/// The services that most of the game scene needs. Many of them need this bundle themselves, so each is looked up on first use:
/// read them from initialisation on, not in a constructor.
/// </summary>
public sealed class CommonInjectables(Context container)
{
    public Context Container => container;

    /// <summary>Subscriptions that end with the scene.</summary>
    public CompositeDisposable Disposable => field ??= container.Resolve<CompositeDisposable>();

    public FrameLoop Loop => field ??= container.Resolve<FrameLoop>();

    public UserData UserData => field ??= container.Resolve<UserData>();

    public IRemoteConfigStream RemoteConfigStream => field ??= container.Resolve<IRemoteConfigStream>();

    public IRemoteConfig Config => RemoteConfigStream.Latest;

    public ICorpus Corpus => field ??= container.Resolve<ICorpus>();

    public LevelDesignData LevelDesign => field ??= container.Resolve<LevelDesignData>();

    public ILevelDataLoadedStream LevelDataLoadedStream => field ??= container.Resolve<ILevelDataLoadedStream>();

    public IFoundWordStream FoundWordStream => field ??= container.Resolve<IFoundWordStream>();

    public SfxController SfxController => field ??= container.Resolve<SfxController>();

    public CurrenciesCurrentValueController CurrenciesCurrentValueController =>
        field ??= container.Resolve<CurrenciesCurrentValueController>();

    public ICurrencyUpdateStream CurrencyUpdateStream => field ??= container.Resolve<ICurrencyUpdateStream>();

    public IAnimateAddCurrencyStream AnimateAddCurrencyStream => field ??= container.Resolve<IAnimateAddCurrencyStream>();

    public FrontExposer FrontExposer => field ??= container.Resolve<FrontExposer>();

    public IAdService AdService => field ??= container.Resolve<IAdService>();

    public RewardedVideos RewardedVideos => field ??= container.Resolve<RewardedVideos>();

    public AddressablesHelper Addressables => field ??= container.Resolve<AddressablesHelper>();

    public INativeBackStream NativeBackStream => field ??= container.Resolve<INativeBackStream>();

    public HeaderExposer HeaderExposer => field ??= container.Resolve<HeaderExposer>();

    public INavigationManager NavigationManager => field ??= container.Resolve<INavigationManager>();

    /// <summary>Where screens report the steps of a transition: the navigator, behind a checker where the host asks for one.</summary>
    public INavigationManager<ViewEntity, ViewEntityId> NavigationReports => field ??=
        container.TryResolve<NavigationChecks>()?.Check(NavigationManager, Loop.Log) ?? NavigationManager;

    public INavigationBackStream NavigationBackStream => field ??= container.Resolve<INavigationBackStream>();

    public SimpleMessageNormalPriorityPopupFlowEntity SimpleNormalMessagePopupEntity =>
        field ??= container.Resolve<SimpleMessageNormalPriorityPopupFlowEntity>();

    public SimpleMessageExtremePriorityPopupFlowEntity SimpleExtremeMessagePopupEntity =>
        field ??= container.Resolve<SimpleMessageExtremePriorityPopupFlowEntity>();

    public INavigationBlockedStream NavigationBlockedStream => field ??= container.Resolve<INavigationBlockedStream>();

    public INavigationActiveView ActiveView => field ??= container.Resolve<INavigationActiveView>();
}
