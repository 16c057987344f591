using Ad;
using Ad.Banner;
using Ad.Impression;
using Ad.Interstitial;
using Ad.Rewarded;
using Ad.Services.Interstitial;
using Ad.Services.Rewarded;
using Tavrel.Analytics;

namespace Tracking;

/// <summary>Records the ads that were shown, paid for or missed.</summary>
public sealed class AdTracker(
    IEventLogger eventLogger,
    IParameterListPool parameterListPool,
    IAdMobAdImpressionStream adImpressionStream,
    IAdBannerLoadedStream adBannerLoadedStream,
    IShowInterstitialStream showInterstitialStream,
    IInterstitialShownStream interstitialShownStream,
    IAdInterstitialSkippedStream interstitialSkippedStream,
    IShowRewardedStream showRewardedStream,
    IRewardedShownStream rewardedShownStream,
    IAdRewardedSkippedStream rewardedSkippedStream)
{
    public IDisposable Track() => Disposable.Combine(
        adImpressionStream.Subscribe(RecordRevenue),
        Missed(interstitialSkippedStream, showInterstitialStream)
            .Subscribe(request => eventLogger.InterstitialOpportunityMissed(request.Placement)),
        Missed(rewardedSkippedStream, showRewardedStream).Subscribe(request => eventLogger.RewardedOpportunityMissed(request.Placement)),
        adBannerLoadedStream.Subscribe(RecordBanner),
        interstitialShownStream.Subscribe(ad => RecordShown(eventLogger.InterstitialDisplay, ad.Placement, ad.AdUnit, ad.Hash, ad.AdInfo)),
        rewardedShownStream.Subscribe(ad => RecordShown(eventLogger.RewardedDisplay, ad.Placement, ad.AdUnit, ad.Hash, ad.AdInfo)));

    // A skip is reported inside the call that makes its request, which may therefore be published after it.
    private static Observable<TRequest> Missed<TSkip, TRequest>(IStream<TSkip> skips, IStream<TRequest> requests)
        where TSkip : FullScreenAdInfo =>
        skips.Values.Where(skip => !string.IsNullOrEmpty(skip.AdUnit)).DelayFrame(1).WithLatestFrom(requests.Values, (_, latest) => latest);

    private void RecordRevenue(AdMobRevenueInfo ad) => parameterListPool.Lend(
        [
            new("ad_unit", ad.AdUnit),
            new("ad_format", ad.AdFormat),
            new("revenue", ad.Revenue),
            new("precision", ad.Precision),
            new("currency", ad.CurrencyCode),
            new("placement", ad.Placement),
            new("ad_network", ad.NetworkName),
            new("network_placement", ad.NetworkPlacement),
        ],
        list => eventLogger.CustomEvent("admob_revenue", userAction: true, list));

    private void RecordBanner(AdBannerInfo ad) =>
        parameterListPool.Lend([new("ad_unit", ad.AdUnit), new("ad_network", ad.AdInfo.AdNetwork)], eventLogger.BannerDisplay);

    private void RecordShown(
        Action<string, List<NameValue>> display, string placement, string adUnit, string hash, Ad.Services.Common.AdInfo servedBy) =>
        parameterListPool.Lend(
            [new("ad_unit", adUnit), new("impression_id", hash), new("ad_network", servedBy.AdNetwork)], list => display(placement, list));
}
