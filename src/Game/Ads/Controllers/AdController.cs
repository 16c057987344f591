using Ad.Banner;
using Ad.Initialization;
using Ad.Rewarded;
using Ad.Services.Banner;
using Ad.Services.Interstitial;
using Ad.Services.Rewarded;
using Tavrel.Performance;

namespace Ad.Controllers;

/// <summary>
/// The advertising policy: which formats a player gets, and where. It starts the network with the first profile of the run.
/// </summary>
public sealed class AdController(
    AdConfig config,
    InterstitialPacing pacing,
    RewardedAllowance allowance,
    RewardedShow rewardedShow,
    IAdInitializationService initializationService,
    IBannerService bannerService,
    IInterstitialService interstitialService,
    IRewardedService rewardedService,
    IAdRewardedReadyStream rewardedReadyStream,
    IUserChangedStream userChangedStream,
    IRemoteConfigStream remoteConfigStream,
    INavigationActiveView activeView,
    DeviceCapability deviceCapability) : AbstractController<AdController>, IAdService
{
    private readonly ReactiveProperty<bool> rewardedReady = new();

    public ReadOnlyReactiveProperty<bool> RewardedReady => rewardedReady;

    public void ShowBanner() => bannerService.Show(Position.Bottom);

    public void HideBanner() => bannerService.Hide();

    public void ShowPostHomeInterstitial() => pacing.OfferPostHome();

    public void ShowPostGameInterstitial(LevelData level) => pacing.OfferPostGame(level.OverallIndex);

    public void ShowPostDailyPuzzleInterstitial() => pacing.OfferPostDaily();

    public void ShowPlayDailyInterstitial() => pacing.OfferPlayDaily();

    public void DiscardNextResumeInterstitial() => pacing.DiscardNextResume();

    public void DiscardNextInterstitial() => pacing.DiscardNext();

    public bool CanShowCoffeeBreakInterstitial(UserData user) => pacing.CanShowCoffeeBreak(user);

    public void ShowCoffeeBreakInterstitial() => pacing.ShowCoffeeBreak();

    public Observable<IShowRewardedResponse> ShowRewarded(string placement, Reward reward) => rewardedShow.Show(placement, reward);

    protected override void InitializeController() => userChangedStream.Values.Take(1).Subscribe(Start).AddTo(Disposable);

    private static bool HasBanner(ViewEntityId activeView)
    {
        if (!Enum.IsDefined(activeView))
        {
            Debug.LogException(new ArgumentOutOfRangeException(nameof(activeView), activeView, "Show/Hide banner, unknown view"));
        }

        return activeView is ViewEntityId.None or ViewEntityId.Home or ViewEntityId.Game
            or ViewEntityId.DailyPuzzleCalendar or ViewEntityId.EndOfGame or ViewEntityId.DailyEndOfGame;
    }

    private void Start(UserData firstUser)
    {
        pacing.Start().AddTo(Disposable);
        activeView.Values.Select(HasBanner).DistinctUntilChanged().Subscribe(SetBannerVisible).AddTo(Disposable);
        rewardedReadyStream.Values.CombineLatest(allowance.Remaining, (isHeld, remaining) => isHeld && remaining > 0)
            .Subscribe(isReady => rewardedReady.Value = isReady)
            .AddTo(Disposable);
        userChangedStream.Values
            .CombineLatest(remoteConfigStream.Values, (user, remote) => Observable.Create<Unit>(_ => Follow(user, remote)))
            .Switch()
            .Subscribe()
            .AddTo(Disposable);

        initializationService.InitializeAds(
            forceLimitedDevice: deviceCapability.GetDeviceCategorySync() == DeviceCapability.Category.NoBanner,
            experimentIndex: Experiments.IsTestingAdMobPro(firstUser) ? 0 : -1,
            remoteConfigStream.Latest.GetInt("ad_inter_preload_cache"),
            remoteConfigStream.Latest.GetInt("ad_rewarded_preload_cache"));
    }

    private CompositeDisposable Follow(UserData user, IRemoteConfig remote)
    {
        var following = new CompositeDisposable(allowance.Follow(user, remote));
        rewardedService.Enable(true);
        Allowed(config.InterstitialAdsEnabled).Subscribe(interstitialService.Enable).AddTo(following);
        Allowed(config.BannerAdsEnabled).Subscribe(EnableBanner).AddTo(following);
        return following;

        Observable<bool> Allowed(Func<UserData, bool> rule) => user.ADRemovalEnabled
            .CombineLatest(user.HighestUnlockedMainLevel, (isRemoved, _) => !isRemoved && rule(user))
            .DistinctUntilChanged();
    }

    private void EnableBanner(bool enabled)
    {
        bannerService.DefineSize(Size.BannerAdaptive);
        bannerService.Enable(enabled);
    }

    private void SetBannerVisible(bool visible)
    {
        if (visible)
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }
    }
}
