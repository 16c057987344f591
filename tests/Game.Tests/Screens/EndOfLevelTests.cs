using System.Globalization;
using EndOfLevel;
using Engine.Assets;
using Shop.Entities;

namespace Game.Tests.Screens;

public sealed class EndOfLevelTests
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en");

    [Theory]
    [InlineData(3, false, "2/4", "3/4")]
    [InlineData(115, false, "2/20", "3/20")]
    [InlineData(27, true, "4/5", "5/5")]
    [InlineData(28, true, "0/5", "1/5")]
    [InlineData(10, true, "2/5", "3/5")]
    public void TheBarAddsTheFinishedLevel(int level, bool hasCans, string before, string after)
    {
        using var game = StartAt(level, profile => profile.WateringCanUnlocked = profile.WateringCanTutoDone = hasCans).Solve();

        Assert.Contains(before, game.Wait(0.3).VisibleTexts);
        Assert.Contains(after, game.Wait(1).VisibleTexts);
    }

    [Fact]
    public void TheScreenCountsTheWordsOfThisLevelOnly()
    {
        using var game = StartAt(45).ReachRack();
        var summary = game.Get<EndGameViewExposer>().Summary;
        var gridWords = game.Level.PuzzleData.CodedWords.Count;

        game.Swipe(game.BonusWord()).Wait(2).ReachRack().Swipe(game.BonusWord()).Wait(2).Solve().Settle();
        Assert.Equal($"{gridWords + 2}", summary.TotalWordsCountText.DisplayedText);
        Assert.Equal("2 words", summary.BonusWordsCountText.DisplayedText);

        game.Solve().Settle();
        Assert.Equal("0 words", summary.BonusWordsCountText.DisplayedText);
    }

    [Fact]
    public void TheCountdownGoesOnByItselfButStandsStillUnderAPopup()
    {
        using var game = StartAt(45).Solve().Settle();

        game.Get<CommonInjectables>().SimpleNormalMessagePopupEntity.DisplayMessage(Texts.Popups.Loading);
        game.Wait(30).Back().Wait(2).Back().Wait(2);
        Assert.Equal(ViewEntityId.EndOfGame, game.Screen);

        game.WaitUntil(() => game.CanSwipe, seconds: 8);
        Assert.Equal(45, game.Level.OverallIndex);
    }

    [Theory]
    [InlineData(32, UpdateReason.ChapterFinished, "Next chapter")]
    [InlineData(112, UpdateReason.WorldFinished, "Next world")]
    public void AChapterPaysOnceAndShowsTheNextInTheList(int level, UpdateReason reason, string label)
    {
        using var game = StartAt(level, profile => profile.EndGameRewardedVideoStep = 1).Solve().Wait(60);
        var paid = new List<(UpdateReason, int)>();
        using var watching = game.Get<ICurrencyUpdateStream>().Subscribe(update => paid.Add((update.Reason, update.Amount)));

        game.Tap("SkipButton");
        Assert.False(game.CanTap("SkipButton"));
        game.WaitUntil(() => game.CanTap(label)).Tap(label).WaitUntil(() => game.Popups is ["ChapterUnlock"]);
        game.WaitUntil(() => game.CanSwipe);

        Assert.Equal([(reason, 10)], paid);
        Assert.Equal((level, 2), (game.Level.OverallIndex, game.Profile.EndGameRewardedVideoStep));
    }

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 10)]
    public void TheVideoAddsToTheChapterRewardOnlyWhenWatchedToItsEnd(bool watched, int gain)
    {
        using var game = StartAt(32, profile => profile.EndGameRewardedVideoStep = 1, offline: false).Solve().Settle();
        var before = game.Profile.AccountBalance;

        game.Press("RewardedButton");
        (watched ? game.WatchVideo().Press("ContinueButton") : game.CloseVideoEarly()).ReachRack();

        Assert.Equal((before + gain, 0), (game.Profile.AccountBalance, game.Profile.EndGameRewardedVideoStep));
    }

    [Fact]
    public void AnExpertChapterPaysButUnlocksNothing()
    {
        const int LastOfAChapter = 100_011;
        using var game = StartAt(45, profile => profile.UnlockExpertLevel(LastOfAChapter)).Solve().Settle();
        var before = game.Profile.AccountBalance;

        game.Press("SkipButton").Press(string.Create(English, $"Level {LastOfAChapter + 2:N0}"));

        Assert.Equal((before + 10, LastOfAChapter + 1, 0), (game.Profile.AccountBalance, game.Level.OverallIndex, game.Popups.Count));
    }

    [Fact]
    public void ACalendarThatCannotLoadAfterTheHundredthLevelLeadsToTheNextLevel()
    {
        using var game = StartAt(100, profile => profile.DailyPuzzleTutorialDisplayed = false).Solve().Press("NextButton");
        game.Get<AssetCatalog>().Add("DailyPuzzle/DailyPuzzleCalendarView", () => throw new InvalidOperationException("Broken"));

        game.Back().WaitUntil(() => game.CanSwipe);

        Assert.Equal(100, game.Level.OverallIndex);
    }

    [Fact]
    public void TheHundredthLevelLeadsToTheCalendarOnce()
    {
        using var game = StartAt(100, profile => profile.DailyPuzzleTutorialDisplayed = false).Solve().Press("NextButton");
        Assert.Equal(["DailyPuzzleTuto"], game.Popups);

        game.Back().WaitUntil(() => game.Screen == ViewEntityId.DailyPuzzleCalendar).Settle().Back().Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);

        game.Solve().Press("NextButton").WaitUntil(() => game.Screen == ViewEntityId.Game);
        Assert.Equal(101, game.Level.OverallIndex);
    }

    [Fact]
    public void ThePiggyBankIsIntroducedOnceAndItsButtonStays()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5) });

        game.Play(game.Get<ShopConfiguration>().PiggyBank.LevelToUnlock - 5).Solve().WaitUntil(() => game.Popups is ["ShopPiggyBank"]);
        game.Solve().Settle();
        Assert.Empty(game.Popups);

        Assert.Equal(["ShopPiggyBank"], game.Press("DisplayPopupButton").Popups);
    }

    [Fact]
    public void TheCanButtonOffersMoreCans()
    {
        using var game = StartAt(45, profile => profile.WateringCanTutoDone = true, offline: false).Solve().Press("WateringCanButton");

        Assert.Equal(["ShopWateringCanBuyPopupEntity"], game.Popups);
    }

    [Fact]
    public void ARefusedEndScreenOpensAsSoonAsTheNavigatorIsFree()
    {
        using var game = StartAt(45).Tap("ToGameButton");

        game.Get<ILevelCompleteLauncherStream>().OnNext(new EndOfGameData(game.Level));
        game.WaitUntil(() => game.CanTap("NextButton"));

        Assert.Contains(game.Warnings, warning => warning.Contains("can't due to InvalidIsTransiting"));
        Assert.Empty(game.Errors);
    }

    private static GameDriver StartAt(int level, Action<UserData>? prepare = null, bool offline = true) => GameDriver.Start(new()
    {
        Offline = offline,
        Profile = profile =>
        {
            profile.AtLevel(level).DailyPuzzleTutorialDisplayed = true;
            prepare?.Invoke(profile);
        },
    });
}
