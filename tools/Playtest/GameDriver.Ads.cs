using StandIns;
using StandIns.Ads;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>Waits for the video that was asked for, lets it play to its end, and settles.</summary>
    public GameDriver WatchVideo() => WaitFor<VideoSheet>().WaitUntil(() => !IsShowing<VideoSheet>()).Settle();

    /// <summary>Waits for the video that was asked for, closes it, and waits for the message that says so.</summary>
    public GameDriver CloseVideoEarly() => WaitFor<VideoSheet>().Tap(Find<VideoSheet>().CloseButton).Settle();

    public GameDriver CloseInterstitial() => WaitFor<InterstitialSheet>().Press(Find<InterstitialSheet>().CloseButton);

    public bool IsShowing<TSheet>() where TSheet : SystemSheet => Stage.Root.OfType<TSheet>().Any(Stage.Shows);

    private GameDriver WaitFor<TSheet>() where TSheet : SystemSheet => WaitUntil(IsShowing<TSheet>, what: typeof(TSheet).Name);

    private void ScriptAds()
    {
        var network = Get<AdNetworkStandIn>();
        network.HasBanners = network.Interstitials.HasAds = options.UnaskedAds;
        if (!options.AsksConsent)
        {
            Get<ConsentStandIn>().AllowsPersonalisedAds ??= true;
        }
    }
}
