using Ad.Banner;
using Ad.Impression;
using Ad.Interstitial;
using Ad.Rewarded;
using Ad.Services.Common;

namespace Ad.AdMob;

/// <summary>Delivers a manager's events on a later turn, so that every subscriber has seen a request before its results.</summary>
public abstract class AdMobEventStream<T>(Observable<T> events) : IStream<T>
{
    public required FrameLoop Loop { private get; init; }

    public Observable<T> Values => field ??=
        Observable.Create<T>(observer => events.Subscribe(value => Loop.Post(() => observer.OnNext(value)))).Share();
}

public sealed class AdMobRewardedShownStream(AdMobEvents events)
    : AdMobEventStream<AdRewardedInfo>(events.Rewarded.OnAdDisplay.Select(AdMobRecords.Rewarded)), IAdRewardedShownStream;

public sealed class AdMobRewardedHiddenStream(AdMobEvents events)
    : AdMobEventStream<AdRewardedInfo>(events.Rewarded.OnAdHidden.Select(AdMobRecords.Rewarded)), IAdRewardedHiddenStream;

public sealed class AdMobRewardedCompletedStream(AdMobEvents events)
    : AdMobEventStream<AdRewardedInfo>(events.Rewarded.OnAdRewardGranted.Select(AdMobRecords.Rewarded)), IAdRewardedCompletedStream;

public sealed class AdMobRewardedErrorStream(AdMobEvents events)
    : AdMobEventStream<AdRewardedError>(events.Rewarded.OnAdError.Select(AdMobRecords.RewardedError)), IAdRewardedErrorStream;

public sealed class AdMobRewardedSkippedStream : SubjectStream<AdRewardedInfo>, IAdRewardedSkippedStream
{
    public void Skipped(string adUnit) => OnNext(new AdRewardedInfo(adUnit, AdInfo.None));
}

public sealed class AdMobRewardedReadyStream(AdMobNetwork network) : IAdRewardedReadyStream
{
    public Observable<bool> Values => field ??=
        Observable.EveryUpdate().Select(_ => network.Instance is { IsRewardedReady: true }).Prepend(false).DistinctUntilChanged().Share();
}

public sealed class AdMobInterstitialShownStream(AdMobEvents events)
    : AdMobEventStream<AdInterstitialInfo>(events.Interstitial.OnAdDisplay.Select(AdMobRecords.Interstitial)), IAdInterstitialShownStream;

public sealed class AdMobInterstitialHiddenStream(AdMobEvents events)
    : AdMobEventStream<(AdInterstitialInfo Info, AdInterstitialError? Error)>(Observable.Merge(
        events.Interstitial.OnAdHidden.Select(info => (AdMobRecords.Interstitial(info), (AdInterstitialError?)null)),
        events.Interstitial.OnAdError.Select(AdMobRecords.InterstitialError).Select(error => (error.AdInfo, (AdInterstitialError?)error)))),
    IAdInterstitialHiddenStream;

public sealed class AdMobInterstitialErrorStream(AdMobEvents events)
    : AdMobEventStream<AdInterstitialError>(events.Interstitial.OnAdError.Select(AdMobRecords.InterstitialError)),
    IAdInterstitialErrorStream;

public sealed class AdMobInterstitialSkippedStream : SubjectStream<AdInterstitialInfo>, IAdInterstitialSkippedStream
{
    public void Skipped(string adUnit) => OnNext(new AdInterstitialInfo(adUnit, AdInfo.None));
}

public sealed class AdMobBannerLoadedStream(AdMobEvents events)
    : AdMobEventStream<AdBannerInfo>(events.Banner.OnAdDisplay.Select(AdMobRecords.Banner)), IAdBannerLoadedStream;

public sealed class AdMobBannerClickedStream(AdMobEvents events)
    : AdMobEventStream<AdBannerInfo>(events.Banner.OnAdClicked.Select(AdMobRecords.Banner)), IAdBannerClickedStream;

public sealed class AdMobImpressionStream(AdMobEvents events)
    : AdMobEventStream<AdMobRevenueInfo>(Observable.Merge(
        AdMobRecords.Revenue(events.Rewarded, AdType.Rewarded),
        AdMobRecords.Revenue(events.Interstitial, AdType.Interstitial),
        AdMobRecords.Revenue(events.Banner, AdType.Banner))),
    IAdMobAdImpressionStream;
