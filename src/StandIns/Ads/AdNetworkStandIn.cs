using Platform.Ads;
using Platform.Network;

namespace StandIns.Ads;

/// <summary>An ad network that serves placeholders, and none while the computer is offline.</summary>
public sealed class AdNetworkStandIn(INetwork network, Stage stage) : IAdNetwork
{
    public const string Name = "Test network";

    public FullScreenAdsStandIn Interstitials => field ??= new("test-interstitial", this, stage, () => new InterstitialSheet());

    public FullScreenAdsStandIn RewardedVideos => field ??= new("test-rewarded", this, stage, () => new VideoSheet());

    public bool HasBanners { get; set; } = true;

    public string TestBannerUnitId => "test-banner";

    IFullScreenAdSource IAdNetwork.Interstitials => Interstitials;

    IFullScreenAdSource IAdNetwork.RewardedVideos => RewardedVideos;

    internal bool IsOnline => network.Reachability != NetworkReachability.NotReachable;

    public async Task<IReadOnlyList<AdSupplierStatus>> InitializeAsync()
    {
        await stage.Loop.NextFrame();
        return [new AdSupplierStatus(Name, IsOnline)];
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerAnchor anchor) =>
        new BannerStandIn(adUnitId, size, anchor, this, stage);

    public async Task<AdError?> OpenInspectorAsync()
    {
        await new AdInspectorSheet(Interstitials, RewardedVideos).ShowAsync(stage);
        return null;
    }
}
