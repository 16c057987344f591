using Ad.Common.Data;
using Platform.Ads;

namespace Ad.AdMob;

/// <summary>What happens to the ads of one format. Only a banner is clicked, and only a video grants a reward.</summary>
public sealed class AdFormatEvents
{
    public Subject<AdInfo> OnAdDisplay { get; } = new();

    public Subject<AdInfo> OnAdHidden { get; } = new();

    public Subject<AdRevenue> OnAdRevenue { get; } = new();

    /// <summary>A full-screen ad failed to show.</summary>
    public Subject<(AdInfo Info, AdError Error)> OnAdError { get; } = new();

    public Subject<AdInfo> OnAdRewardGranted { get; } = new();

    public Subject<AdInfo> OnAdClicked { get; } = new();
}

/// <summary>The events of every format. They can be subscribed to before there is a manager to raise them.</summary>
public sealed class AdMobEvents
{
    public AdFormatEvents Banner { get; } = new();

    public AdFormatEvents Interstitial { get; } = new();

    public AdFormatEvents Rewarded { get; } = new();
}
