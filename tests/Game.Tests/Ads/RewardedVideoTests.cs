using Ad.Services.Rewarded;
using StandIns.Ads;
using StandIns.Network;
using Placement = Ad.Entities.RewardedVideoPlacement;

namespace Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Theory]
    [InlineData(Placement.Regular, UpdateReason.RewardedVideo, 30, 0)]
    [InlineData(Placement.CloseShop, UpdateReason.RewardedVideo, 30, 0)]
    [InlineData(Placement.ChapterEnd, UpdateReason.RewardedVideo, 30, 0)]
    [InlineData(Placement.BonusWordsDoubleReward, UpdateReason.RewardedVideo, 30, 0)]
    [InlineData(Placement.DoubleReward, UpdateReason.BonusWord, 0, 30)]
    public void ARewardPopupPaysBeforeTheRequestEnds(Placement placement, UpdateReason reason, int amount, int videoBonus)
    {
        using var game = AdGame.Start();
        var gains = game.Heard(game.Get<ICurrencyUpdateStream>());

        var watching = Watch(game, placement);
        game.WatchVideo();
        Assert.False(watching.IsCompleted);

        Assert.True(game.Back().Time.Await(watching));
        Assert.Equal([(reason, amount, videoBonus)], gains.Select(gain => (gain.Reason, gain.Amount, gain.VideoBonusAmount)));
        Assert.True(game.Settle().CanTap("ToGameButton"));
    }

    [Fact]
    public void OtherPlacementsEndAtOnceAndLeaveThePayToWhoeverAsked()
    {
        using var game = AdGame.Start();
        var coins = game.Profile.AccountBalance;

        Placement[] placements =
        [
            Placement.DailyBonus, Placement.Leaderboard, Placement.Team, Placement.Collection, Placement.DailyPuzzleChestOpening,
            Placement.HomeRewardedDeprecated,
        ];
        Assert.All(placements, placement =>
        {
            Assert.True(game.Time.Await(Watch(game, placement)));
            Assert.Empty(game.Settle().Popups);
        });
        Assert.Equal(coins, game.Profile.AccountBalance);
    }

    [Fact]
    public void AnAnswerGivenInsideTheRequestIsHeard()
    {
        // Whatever runs the request may answer before the call that asks for it returns.
        using var game = AdGame.Start();
        var (requests, completions) = (new RewardedVideoRequestedStream(), new RewardedProcessCompletedStream());
        using var answering = requests.Values.Subscribe(request => completions.RewardedProcessCompleted(new(request, Completed: true)));

        var watching = new RewardedVideos(game.Get<IAdService>(), requests, completions).WatchAsync(Placement.Leaderboard, coins: 30);

        Assert.True(watching.IsCompletedSuccessfully);
        Assert.True(game.Time.Await(watching));
    }

    [Theory]
    [InlineData("closed early", false)]
    [InlineData("closed early", true)]
    [InlineData("fails to show", false)]
    [InlineData("fails to show", true)]
    [InlineData("offline", false)]
    [InlineData("offline", true)]
    public void AFailureIsExplainedPaysNothingAndLeavesTheGameWorking(string failure, bool preloading)
    {
        using var game = AdGame.Start(remote: AdGame.Preloading(preloading));
        var (coins, network) = (game.Profile.AccountBalance, game.Get<NetworkStandIn>());
        game.Network.RewardedVideos.FailsToShow = failure == "fails to show";
        network.IsOnline = failure != "offline";

        var watching = Watch(game.Wait(0.1), Placement.ChapterEnd);
        _ = failure == "closed early" ? game.CloseVideoEarly() : game.Settle();
        Assert.True(game.Shows(network.IsOnline ? Texts.Ads.ErrorPopupSimpleMessage : Texts.Ads.ErrorPopupNoAdMessage));
        Assert.False(game.Back().Time.Await(watching));
        Assert.Equal(coins, game.Profile.AccountBalance);
        Assert.True(game.Settle().CanTap("ToGameButton"));

        (network.IsOnline, game.Network.RewardedVideos.FailsToShow) = (true, false);
        Assert.True(game.Time.Await(Watch(game.Wait(1), Placement.DailyBonus)));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void TheVideoOfferedOnLeavingTheShopPaysOnlyWhenWatched(bool watched, int gain)
    {
        using var game = AdGame.Start();
        var coins = game.Profile.AccountBalance;

        game.OpenShop().Back().Press("RewardedVideoButton");
        (watched ? game.WatchVideo() : game.CloseVideoEarly()).Back().WaitUntil(() => game.CanTap("ToGameButton"));

        Assert.Equal(coins + gain, game.Profile.AccountBalance);
    }

    [Fact]
    public void ASkippedRequestAnswersThatItFailed()
    {
        using var game = AdGame.Start();
        var show = game.Ads.ShowRewarded(nameof(Placement.DailyBonus), Reward.None);

        game.Network.RewardedVideos.HasAds = false;

        Assert.IsType<ShowRewardedFailed>(game.Time.Await(show.NextAsync(), seconds: 1));
    }

    [Fact]
    public void AVideoThatArrivesWithinHalfASecondServesOnlyTheNewestRequest()
    {
        using var game = AdGame.Start(script: game => game.Network.RewardedVideos.HasAds = false);
        var ended = game.Heard(game.Get<IRewardedProcessCompletedStream>());

        var (first, second) = (Watch(game, Placement.Team), Watch(game, Placement.Leaderboard));
        game.Wait(0.3).Network.RewardedVideos.HasAds = true;

        Assert.Equal((false, true), (game.Time.Await(first), game.Time.Await(second)));
        Assert.Equal(nameof(Placement.Leaderboard), Assert.Single(ended).RewardedRequestData.Placement);
    }

    [Fact]
    public void VideosChainUntilTheAllowanceRunsOutAndItReturnsWithThePeriod()
    {
        using var game = AdGame.Start(remote: """{"ad_video_service_maximum_count": 2, "ad_video_service_refresh_duration_hours": 1}""");
        var coins = game.Profile.AccountBalance;

        var watching = Watch(game, Placement.Regular);
        game.WatchVideo().Press("RewardedButton").WatchVideo().Press("RewardedButton");
        game.WaitUntil(() => game.Shows(Texts.Ads.ErrorPopupNoAdMessage));
        Assert.False(game.Settle().Back().Time.Await(watching));
        Assert.Equal(coins + 60, game.Profile.AccountBalance);
        Assert.False(game.Restart(after: TimeSpan.FromMinutes(29)).Wait(0.3).Ads.RewardedReady.CurrentValue);

        PassRealTime(game, TimeSpan.FromMinutes(31));
        Assert.True(game.Ads.RewardedReady.CurrentValue);
        Assert.Equal(2, game.Profile.RemainingRewardedVideoCount);
    }

    [Fact]
    public void TheAllowanceCountsLocalHours()
    {
        using var game = GameDriver.Start(new() { Offline = true, Now = new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.FromHours(9)) });

        Assert.Equal(new DateTime(2026, 6, 10, 12, 0, 0), Chrono.FromHours(game.Profile.LastRewardedVideoRefreshDate));
    }

    [Fact]
    public void APeriodOfZeroRefillsOnceAndNotAfterEveryVideo()
    {
        using var game = AdGame.Start(remote: """{"ad_video_service_maximum_count": 3, "ad_video_service_refresh_duration_hours": 0}""");

        game.Time.Await(Watch(game, Placement.DailyBonus));

        Assert.Equal(2, game.Wait(1).Profile.RemainingRewardedVideoCount);
    }

    [Fact]
    public void AnUnshownVideoIsReplacedAfter59MinutesButNeverWhileItPlays()
    {
        using var game = AdGame.Start();
        var videos = game.Network.RewardedVideos;

        PassRealTime(game, TimeSpan.FromMinutes(58));
        Assert.Equal(1, videos.Loads);
        PassRealTime(game, TimeSpan.FromMinutes(1));
        Assert.Equal((2, 1), (videos.Loads, game.Network.Interstitials.Loads));

        var watching = Watch(game, Placement.DailyBonus);
        PassRealTime(game.WaitUntil(game.IsShowing<VideoSheet>), TimeSpan.FromHours(1));
        Assert.Equal(2, videos.Loads);
        Assert.True(game.Time.Await(watching));
    }

    private static Task<bool> Watch(GameDriver game, Placement placement) => game.Get<RewardedVideos>().WatchAsync(placement, coins: 30);

    private static void PassRealTime(GameDriver game, TimeSpan time)
    {
        game.Skip(time.TotalSeconds).Host.Loop.Tick(time);
        game.Wait(0.2);
    }
}
