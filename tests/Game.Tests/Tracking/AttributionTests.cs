using Ad.Impression;
using Ad.Services.Common;
using StandIns.Attribution;
using StandIns.Diagnostics;
using Tracking;

namespace Game.Tests.Tracking;

public sealed class AttributionTests
{
    [Fact]
    public void OnlyListedMilestonesAreSentAndMirrored()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5) });

        for (var videos = 0; videos < 2; videos++)
        {
            game.Wait(1).Get<RewardedVideos>().WatchAsync(RewardedVideoPlacement.Team).Forget();
            game.WatchVideo();
        }

        game.OpenShop().Buy("coins_1").Play(1);

        var attribution = game.Get<AttributionRecorder>();
        Assert.Equal(["FirstLoad", "GameReady", "Rewarded_01", "Level_05"], attribution.Events);
        Assert.Equal(["ua_Rewarded_01", "ua_Level_05"], game.Get<BackendAnalyticsRecorder>().Events.Select(logged => logged.Name));
        Assert.Equal(2, game.Profile.RewardedVideoWatchedCount);
        Assert.Equal(["rewarded", "rewarded"], attribution.AdRevenues.Select(revenue => revenue.AdType));
        Assert.False(Assert.Single(attribution.Purchases).IsRestored);
    }

    [Fact]
    public void AdRevenueIsSentInWholeUnitsUnlessItIsWorthless()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var paid = new AdMobRevenueInfo("unit", AdType.Banner, "network", "slot", "Home", 1_500_000, "Precise", "EUR");

        List<AdMobRevenueInfo> ads = [paid with { Revenue = 0 }, paid with { Revenue = double.NaN }, paid with { CurrencyCode = "" }, paid];
        ads.ForEach(game.Get<ISingularService>().TrackAdRevenue);

        Assert.Equal([new("AdMob", "EUR", 1.5, "network", "banner", "slot", "Home", "unit")], game.Get<AttributionRecorder>().AdRevenues);
        Assert.Equal(3, game.Errors.Count);
    }
}
