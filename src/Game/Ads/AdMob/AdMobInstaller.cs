using Ad.Common.Config.AdMob;

namespace Ad.AdMob;

/// <summary>The adapter of our one ad network.</summary>
public sealed class AdMobInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<AdMobConfigs>("ads");
        container.Bind<AdMobEvents>();
        container.Bind<AdMobNetwork>();
        container.BindController<AdMobInitializationService>();
        container.BindStream<AdMobInitializedStream>();

        container.BindStream<AdMobBannerLoadedStream>();
        container.BindStream<AdMobBannerClickedStream>();
        container.BindController<AdMobBannerController>();

        container.BindStream<AdMobInterstitialErrorStream>();
        container.BindStream<AdMobInterstitialSkippedStream>();
        container.BindController<AdMobInterstitialController>();
        container.BindStream<AdMobInterstitialShownStream>();
        container.BindStream<AdMobInterstitialHiddenStream>();

        container.BindStream<AdMobRewardedHiddenStream>();
        container.BindStream<AdMobRewardedErrorStream>();
        container.BindStream<AdMobRewardedCompletedStream>();
        container.BindStream<AdMobRewardedSkippedStream>();
        container.BindController<AdMobRewardedController>();
        container.BindStream<AdMobRewardedShownStream>();
        container.BindStream<AdMobRewardedReadyStream>();

        container.BindStream<AdMobImpressionStream>();
    }
}
