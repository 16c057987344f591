using Ad.Banner;
using Ad.Common.Data;
using Ad.Impression;
using Ad.Interstitial;
using Ad.Rewarded;
using Platform.Ads;
using AdType = Ad.Services.Common.AdType;

namespace Ad.AdMob;

/// <summary>From the records of the network's managers to those of the adapter's contracts.</summary>
internal static class AdMobRecords
{
    public static AdRewardedInfo Rewarded(AdInfo info) => new(info.AdUnitId, ServedBy(info));

    public static AdInterstitialInfo Interstitial(AdInfo info) => new(info.AdUnitId, ServedBy(info));

    public static AdBannerInfo Banner(AdInfo info) => new(info.AdUnitId, ServedBy(info));

    public static AdRewardedError RewardedError((AdInfo Info, AdError Error) failure) =>
        new(Rewarded(failure.Info), failure.Error.Message, failure.Error.Code);

    public static AdInterstitialError InterstitialError((AdInfo Info, AdError Error) failure) =>
        new(Interstitial(failure.Info), failure.Error.Message, failure.Error.Code);

    public static Observable<AdMobRevenueInfo> Revenue(AdFormatEvents events, AdType type) => events.OnAdRevenue.Select(paid =>
    {
        var (ad, currency, value, precision) = paid;
        return new AdMobRevenueInfo(ad.AdUnitId, type, ad.AdNetwork, ad.NetworkPlacement, ad.Placement, value, precision, currency);
    });

    private static Services.Common.AdInfo ServedBy(AdInfo info) => new(info.AdNetwork, info.NetworkPlacement, info.Placement);
}
