using Ad.Services.Banner;
using Ad.Services.Interstitial;
using Ad.Services.Rewarded;

namespace Ad.Services;

/// <summary>The layer between the policy and the adapter of a network: it numbers requests and pairs results with them.</summary>
public sealed class AdServicesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<BannerController>();

        container.BindController<InterstitialController>();
        container.BindStream<ShowInterstitialStream>();
        container.BindStream<InterstitialErrorStream>();
        container.BindStream<InterstitialShownStream>();
        container.BindStream<InterstitialHiddenStream>();

        container.BindController<RewardedController>();
        container.BindStream<ShowRewardedStream>();
        container.BindStream<RewardedErrorStream>();
        container.BindStream<RewardedShownStream>();
        container.BindStream<RewardedHiddenStream>();
        container.BindStream<RewardedCompletedStream>();
    }
}
