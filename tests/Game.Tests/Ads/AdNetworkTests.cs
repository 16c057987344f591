using Ad.AdMob;
using Ad.Impression;
using Ad.Services;
using Ad.Services.Rewarded;
using Engine.Storage;
using Platform.Diagnostics;
using StandIns.Ads;
using Tavrel.Performance;

namespace Game.Tests.Ads;

public sealed class AdNetworkTests
{
    [Fact]
    public void ConsentIsAskedOnceBeforeAnyAdAndCanBeChangedFromTheMenu()
    {
        using var game = GameDriver.Start(new() { AsksConsent = true, UnaskedAds = true, Profile = profile => profile.AtLevel(5) });

        Assert.Equal(["AllowButton", "RefuseButton"], game.Wait(2).Back().Buttons);
        Assert.Equal(0, game.Network.RewardedVideos.Loads);
        Assert.True(game.Press("AllowButton").Ads.RewardedReady.CurrentValue);

        Assert.False(game.Restart().Wait(0.3).IsShowing<ConsentSheet>());
        game.Press("SettingsButton").Press("CmpButton").Get<AdMobNetwork>().Instance!.UpdateConsent();
        Assert.False(game.Wait(0.3).Press("RefuseButton").IsShowing<ConsentSheet>());
        Assert.False(game.Get<ConsentStandIn>().AllowsPersonalisedAds);
    }

    [Theory]
    [InlineData("Consent info update failed: 2", true)]
    [InlineData("Consent form failed to show: 2", true)]
    [InlineData("Consent status: Obtained, Privacy options requirement status: Required", false)]
    public void OnlyARefusalByTheConsentServiceStopsAds(string logged, bool hasAds)
    {
        using var game = AdGame.Start(script: game =>
        {
            var consent = game.Get<ConsentStandIn>();
            consent.FailsToUpdate = logged.Contains("update");
            consent.FailsToShowForm = logged.Contains("form");
            consent.ForbidsAds = true;
        });

        Assert.Contains(logged, Assert.Single(game.Errors));
        Assert.Equal(hasAds, game.Ads.RewardedReady.CurrentValue);
    }

    [Fact]
    public void AFailedLoadIsRetriedEverMoreSlowlyUntilOneSucceeds()
    {
        using var game = AdGame.Start(script: game => game.Network.RewardedVideos.HasAds = false);
        var videos = game.Network.RewardedVideos;
        videos.HasAds = videos.FailsToLoad = true;

        var waits = Enumerable.Range(1, 7).Select(load =>
        {
            var start = game.Time.Now;
            return (int)(game.WaitUntil(() => videos.Loads == load).Time.Now - start).TotalSeconds;
        });

        Assert.Equal([0, 1, 2, 4, 8, 16, 16], waits.ToList());
        Assert.StartsWith("RewardedAdMobManager - LoadAd(quillmoor-rewarded) failed: 3", game.Errors[0]);
        videos.FailsToLoad = false;
        game.WaitUntil(() => game.Ads.RewardedReady.CurrentValue, seconds: 17);
    }

    [Fact]
    public void PaidImpressionsNameTheirUnitAndPlacementInMicroUnits()
    {
        using var game = AdGame.Start(
            profile: profile => Experiments.SetExperiment(AvailableTestValues.AdMobPro, ABCTest.TestA, profile),
            script: game => game.Network.HasBanners = false);
        var paid = game.Heard(game.Get<IAdMobAdImpressionStream>());

        game.Network.HasBanners = true;
        game.Wait(0.1).Ads.ShowPlayDailyInterstitial();
        game.CloseInterstitial().Time.Await(game.Get<RewardedVideos>().WatchAsync(RewardedVideoPlacement.Team));

        Assert.Equal(
            [
                ("banner", "quillmoor-pro-banner", "", 400.0),
                ("interstitial", "quillmoor-pro-interstitial", "PlayDaily", 9000.0),
                ("rewarded", "quillmoor-pro-rewarded", "Team", 9000.0),
            ],
            paid.Select(impression => (impression.AdFormat, impression.AdUnit, impression.Placement, impression.Revenue)));
        Assert.NotNull(game.Get<ICrashReporter>().GetCustomKey("interstitial_show_ad_response_id"));
    }

    [Fact]
    public void EachRequestTakesOnlyTheFirstResultAfterIt()
    {
        var log = new Log();
        List<string> warnings = [];
        log.Written += line => warnings.Add(line.Message);
        using var time = new VirtualTime(log: log);
        var (requests, results) = (new ShowRewardedStream(), new SubjectStream<string>());
        using var joined = StreamHelper.GetRequestResultStream(requests, results).Select(pair => (pair.Request.Id, pair.Result))
            .ToLiveList();
        using var heard = StreamHelper.ListenForResult(requests, results).Select(pair => (pair.Request.Id, pair.Result)).ToLiveList();

        results.OnNext("early");
        requests.OnNext("Regular", "a", new Reward(30, "coins"));
        results.OnNext("first");
        results.OnNext("twice");
        requests.OnNext("Team", "b", Reward.None);
        requests.OnNext("Team", "c", Reward.None);
        results.OnNext("late");

        Assert.Equal([(0, "first"), (2, "late")], joined);
        Assert.Equal([(0, "first"), (2, "late")], heard);
        Assert.Equal(
            "Multiple System.String callback for a request HasValue: True, Placement: Regular, Reward: Amount: 30, Type: coins,"
            + " Id: 0, Hash: a => twice, last result: first",
            Assert.Single(warnings));
    }

    [Theory]
    [InlineData(DeviceCapability.Category.Other, true, true)]
    [InlineData(DeviceCapability.Category.NoBanner, false, true)]
    [InlineData(DeviceCapability.Category.Excluded, false, false)]
    public void AWeakDeviceIsSparedTheBannerOrEveryAd(DeviceCapability.Category category, bool hasBanner, bool hasFullScreenAds)
    {
        using var game = AdGame.Start();
        game.Get<Preferences>().SetInt(DeviceCapability.DeviceCapabilityResultKey, (int)category);

        game.Restart().Wait(0.3).Ads.ShowPlayDailyInterstitial();

        Assert.Equal((hasFullScreenAds, hasFullScreenAds), (game.Ads.RewardedReady.CurrentValue, game.GetsInterstitial()));
        Assert.Equal(hasBanner, game.FindAll<BannerStrip>().Count == 1);
        Assert.Empty(game.Errors);
    }
}
