using Platform.Review;
using RewardPopups;
using StandIns;
using StandIns.Device;
using StandIns.Review;

namespace Game.Tests.Economy;

public sealed class RewardPopupTests : IDisposable
{
    private const string StorePage = "https://store.example/android/quillmoor";

    private readonly List<(UpdateReason Reason, int Amount, int VideoBonus)> gains = [];
    private GameDriver game = null!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void AWeekAwayEarnsTheWelcomeBackGiftOnceEvenThroughBack(int minutesPastTheWeek, bool isDue)
    {
        Start(new() { Offline = true, Now = new DateTimeOffset(2026, 6, 10, 0, 0, 0, TimeSpan.Zero) });
        Assert.Empty(game.Popups);

        game.Restart(TimeSpan.FromDays(7) + TimeSpan.FromMinutes(minutesPastTheWeek));

        Assert.Equal(isDue, game.Popups is ["WelcomeBack"]);
        if (isDue)
        {
            WatchGains().Back().Settle();
            Assert.Equal([(UpdateReason.WelcomeBack, 200, 0)], gains);
            Assert.DoesNotContain("click", game.Sounds);
            Assert.Empty(game.Restart().Popups);
        }
    }

    [Fact]
    public void UpdateGiftsFollowOneAnotherAndAreGivenOnce()
    {
        const string Gifts = """
            { "updateGifts": { "versionIndex": 5, "updateRewards": [
              { "updateIndex": 3, "coinsReward": 30, "forceShow": true }, { "updateIndex": 4, "coinsReward": 40 },
              { "updateIndex": 5, "coinsReward": 50, "showToDevice": "IOS" }, { "updateIndex": 6, "coinsReward": 60 } ] } }
            """;
        Start(new() { Offline = true, Settings = Gifts }, profile => profile.LastSeenUpdateReward = 0);

        game.Restart();
        WatchGains().Press("CollectButton").Back().Settle();

        Assert.Equal([(UpdateReason.UpdateReward, 30, 0), (UpdateReason.UpdateReward, 60, 0)], gains);
        Assert.Empty(game.Restart().Popups);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ANewPlayerMissesTheUpdateGiftButMeetsTheRatingAndTheDailyBonusOnTheWay()
    {
        game = GameDriver.Start();
        var met = new List<PopupFlowEntityId>();
        game.Get<PopupManager>().Closed.Subscribe(closed => met.Add(closed.Entity!.Id));

        game.Play(16).ReachRack().Press("SettingsButton").Press("HomeButton");

        Assert.Equal(
            [PopupFlowEntityId.RateApplication, PopupFlowEntityId.DailyBonus],
            met.Where(id => id is PopupFlowEntityId.RateApplication or PopupFlowEntityId.DailyBonus or PopupFlowEntityId.UpdateReward));
        Assert.DoesNotContain("UpdateReward", game.Popups);
    }

    [Theory]
    [InlineData(3, ReviewErrorCode.NoError, ReviewErrorCode.NoError, false, null)]
    [InlineData(4, ReviewErrorCode.NoError, ReviewErrorCode.NoError, true, null)]
    [InlineData(4, ReviewErrorCode.StoreNotFound, ReviewErrorCode.NoError, false, "requestReviewOperation Error: StoreNotFound")]
    [InlineData(4, ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, false, "launchReviewOperation Error: ErrorLaunchingFlow")]
    public void OnlyFiveStarsLeadToTheReviewAndItsFailureToTheStore(
        int star, ReviewErrorCode request, ReviewErrorCode launch, bool reviews, string? error)
    {
        Start(new() { Offline = true });
        (game.Get<ReviewStandIn>().RequestError, game.Get<ReviewStandIn>().LaunchError) = (request, launch);
        game.Get<RateApplicationPopupFlowEntity>().Display();
        Assert.False(game.Settle().CanTap("ConfirmButton"));
        Assert.False(game.Press("StarButtons[4]").Back().Settle().Profile.GameRated);

        game.Get<RateApplicationPopupFlowEntity>().Display();
        game.Press("StarButtons[4]").Press($"StarButtons[{star}]").Press("ConfirmButton");

        Assert.Equal((true, reviews), (game.Profile.GameRated, game.IsShowing<NoticeSheet>()));
        Assert.Empty((reviews ? game.Back().Settle() : game).Popups);
        Assert.Equal(error == null ? [] : [StorePage], game.Get<UrlOpener>().Opened);
        Assert.Equal(error == null ? 0 : 1, game.Errors.Count(line => line.Contains($"PlayReview {error}")));
    }

    [Fact]
    public void TheMenusRateButtonGoesStraightToTheStore()
    {
        Start(new() { Offline = true }).Press("SettingsButton");
        game.Sounds.Clear();
        game.Press(game.Get<NavigationDrawerExposer>().RateButton);

        Assert.Equal(1, game.Sounds.Count(sound => sound == "click"));
        Assert.Equal([StorePage], game.Get<UrlOpener>().Opened);
        Assert.True(game.Profile.GameRated);
        Assert.Empty(game.Popups);
    }

    [Theory]
    [InlineData(15, false, false)]
    [InlineData(16, true, false)]
    [InlineData(16, false, true)]
    public void TheDailyBonusNeedsTheLevelAndAVideo(int level, bool offline, bool isDue)
    {
        game = GameDriver.Start(new() { Offline = offline, Profile = profile => profile.AtLevel(level).LastDailyBonusDisplayDate = 0 });

        Assert.Equal(isDue, game.Popups is ["DailyBonus"]);
    }

    [Fact]
    public void TheDailyBonusIgnoresBackUntilOpenedAndIsUsedUpByBeingOffered()
    {
        Start(new(), profile => profile.LastDailyBonusDisplayDate = 0);

        Assert.True(game.Back().Settle().CanTap("CollectButton"));
        Assert.Empty(game.Restart(TimeSpan.FromHours(19)).Popups);
        Assert.Equal(["DailyBonus"], game.Restart(TimeSpan.FromHours(1)).Popups);
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("closed early")]
    [InlineData("declined")]
    [InlineData("unavailable")]
    public void TheDailyCoinsAreDoubledOnlyByAWholeVideo(string video)
    {
        Start(new() { Offline = video == "unavailable" }).Get<DailyBonusPopupFlowEntity>().ShowDebugPopup(DailyBonusType.CoinsReward3);
        WatchGains().Press("CollectButton").Back().Settle();

        _ = video switch
        {
            "watched" => game.Press("RewardedButton").WatchVideo(),
            "closed early" => game.Press("RewardedButton").CloseVideoEarly().Back(),
            "declined" => game.Press("SkipDiscountButton"),
            _ => game,
        };

        Assert.Empty(game.Settle().Popups);
        Assert.Equal((UpdateReason.DailyBonus, 30, 0), gains[0]);
        Assert.Equal(video == "watched" ? [(UpdateReason.DailyBonus, 0, 30)] : [], gains.Skip(1));
    }

    [Fact]
    public void TheSaleLastsAsLongAsItSays()
    {
        Start(new() { Offline = true }).Get<DailyBonusPopupFlowEntity>().ShowDebugPopup(DailyBonusType.DiscountReward);

        Assert.True(game.Press("CollectButton").Shows(Texts.DailyBonus.Sale.With(60)));
        game.Press("CloseHintDiscountButton");

        Assert.Equal([20, 40], [HintPriceAfter(minutes: 59), HintPriceAfter(minutes: 2)]);

        long HintPriceAfter(int minutes) =>
            game.Restart(TimeSpan.FromMinutes(minutes)).Get<global::Gameplay.Exposers.GameViewExposer>().HintButton.Value;
    }

    [Fact]
    public void NoDailyBonusGivesTheFirstWateringCanWhileTheEconomyHasNone()
    {
        Start(new() { Offline = true }).Get<DailyBonusPopupFlowEntity>().ShowDebugPopup(DailyBonusType.WateringCan);
        game.Press("CollectButton").Press("CloseWateringCanButton");
        Assert.Equal((false, 0), (game.Profile.WateringCanUnlocked, game.Popups.Count));

        game.Profile.WateringCanUnlocked = true;
        var random = new Random(1);
        var drawn = Enumerable.Range(0, 500).Select(_ => DailyBonusData.Draw(game.Profile, random)).Distinct().OrderBy(bonus => bonus.Type);
        Assert.Equal([(1, 20), (2, 20), (3, 30), (4, 20)], drawn.Select(bonus => ((int)bonus.Type, bonus.Gain)));
    }

    private GameDriver Start(DriverOptions options, Action<UserData>? edit = null) =>
        game = GameDriver.Start(options with { Profile = (profile => profile.AtLevel(20)) + edit });

    private GameDriver WatchGains()
    {
        game.Get<ICurrencyUpdateStream>().Subscribe(update => gains.Add((update.Reason, update.Amount, update.VideoBonusAmount)));
        return game;
    }
}
