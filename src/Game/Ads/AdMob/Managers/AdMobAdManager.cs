using Ad.Common.Config;
using Ad.Common.Config.AdMob;
using Platform.Ads;
using Platform.Diagnostics;
using Category = Tavrel.Performance.DeviceCapability.Category;

namespace Ad.AdMob;

/// <summary>
/// The one object that speaks to the ad network: it gathers consent, starts the network, and owns a manager for each format.
/// </summary>
public sealed partial class AdMobAdManager(
    AdMobConfig config,
    Category deviceCategoryTarget,
    IAdNetwork sdk,
    IConsentService consent,
    ICrashReporter? crashReporter,
    AdMobEvents events,
    FrameLoop loop) : IAdConfig
{
    private AdUnitConfig adUnitConfig = config.Android;
    private IAdMobFormatManager? interstitialAdManager;
    private IAdMobFormatManager? rewardedAdManager;
    private BannerAdMobManager? bannerAdMobManager;

    public bool IsInitialized { get; private set; }

    public bool IsNoBanner => deviceCategoryTarget == Category.NoBanner;

    public bool IsExcluded => deviceCategoryTarget == Category.Excluded;

    public bool IsInterstitialReady => interstitialAdManager is { IsReady: true };

    public bool IsRewardedReady => rewardedAdManager is { IsReady: true };

    private bool BearsBanner => !IsNoBanner && !IsExcluded;

    public void OverrideInterstitialPreloadApi(PreloadApi preloadApiConfig) =>
        Override("interstitial", adUnitConfig with { InterstitialPreloadApi = preloadApiConfig });

    public void OverrideRewardedPreloadApi(PreloadApi preloadApiConfig) =>
        Override("rewarded", adUnitConfig with { RewardedPreloadApi = preloadApiConfig });

    public void LoadInterstitial() => Load(interstitialAdManager);

    public void LoadRewarded() => Load(rewardedAdManager);

    /// <inheritdoc cref="IAdMobFormatManager.Show"/>
    public string ShowInterstitial(string placement) => interstitialAdManager?.Show(placement) ?? "";

    /// <inheritdoc cref="IAdMobFormatManager.Show"/>
    public string ShowRewarded(string placement) => rewardedAdManager?.Show(placement) ?? "";

    public void LoadBanner(BannerPosition position)
    {
        if (BearsBanner && adUnitConfig is not ({ BannerFormat: BannerFormat.None } or { BannerAdUnit: { UseTestAdUnit: false, Id: "" } }))
        {
            BannerFor("load banners")?.LoadBanner(SizeOf(adUnitConfig.BannerFormat), AnchorOf(position));
        }
    }

    public void ShowBanner() => BannerFor("show banners")?.Show();

    public void HideBanner() => BannerFor("hide banners")?.Hide();

    public void UpdateBannerPosition(BannerPosition position)
    {
        if (BannerFor("update banners position") != null)
        {
            LoadBanner(position);
        }
    }

    public void ShowSdkReport() => OpenInspectorAsync().Forget();

    internal async Task InitializeAsync()
    {
        if (!await GatherConsentAsync())
        {
            return;
        }

        var suppliers = await sdk.InitializeAsync();
        Debug.Log("The ad network initialized successfully.");
        foreach (var supplier in suppliers)
        {
            Debug.Log($"Adapter '{supplier.Name}' status: {(supplier.IsReady ? "Ready" : "NotReady")}");
        }

        var interstitials = Format("interstitial", sdk.Interstitials, adUnitConfig.InterstitialAdUnit, events.Interstitial);
        var videos = Format("rewarded", sdk.RewardedVideos, adUnitConfig.RewardedAdUnit, events.Rewarded);
        interstitialAdManager = adUnitConfig.InterstitialPreloadApi is (true, var interstitialCount)
            ? new PreloadApiInterstitialAdMobManager(interstitials, interstitialCount)
            : new InterstitialAdMobManager(interstitials, loop);
        rewardedAdManager = adUnitConfig.RewardedPreloadApi is (true, var videoCount)
            ? new PreloadApiRewardedAdMobManager(videos, videoCount)
            : new RewardedAdMobManager(videos, loop);
        bannerAdMobManager = new BannerAdMobManager(sdk, adUnitConfig.BannerAdUnit, events.Banner, crashReporter);
        Debug.Log($"AdMobAdManager initialized with config: {config.Name}");
        IsInitialized = true;
    }

    private static BannerSize SizeOf(BannerFormat format) => format switch
    {
        BannerFormat.Adaptive => BannerSize.Adaptive,
        BannerFormat.Format320X50 => BannerSize.Standard320X50,
        BannerFormat.Format728X90 => BannerSize.Leaderboard728X90,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    private static BannerAnchor AnchorOf(BannerPosition position) =>
        Enum.IsDefined(position) ? (BannerAnchor)position : throw new ArgumentOutOfRangeException(nameof(position), position, null);

    private FullScreenFormat Format(string name, IFullScreenAdSource source, AdUnit unit, AdFormatEvents formatEvents) =>
        new(name, source, unit.IdOr(source.TestAdUnitId), formatEvents, crashReporter);

    private void Override(string format, AdUnitConfig overridden)
    {
        if (IsInitialized)
        {
            Debug.LogWarning($"Changing the {format} preload api after the AdMob is initialized is not supported.");
        }

        adUnitConfig = overridden;
    }

    private void Load(IAdMobFormatManager? manager)
    {
        if (!IsExcluded)
        {
            manager?.StartLoadProcess();
        }
    }

    private BannerAdMobManager? BannerFor(string action)
    {
        if (!IsInitialized)
        {
            Debug.LogWarning($"AdMobAdManager not initialized yet, cannot {action}");
        }

        return BearsBanner ? bannerAdMobManager : null;
    }

    private async Task OpenInspectorAsync() => Debug.LogError(await sdk.OpenInspectorAsync() is { } error
        ? $"Failed to open Ad Inspector: {error.Code} {error.Message}"
        : "Ad Inspector opened successfully.");
}
