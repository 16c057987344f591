using DailyPuzzle;
using Gameplay.Exposers;
using static Game.Tests.Progression.DailyGame;

namespace Game.Tests.Progression;

public sealed class DailyEndScreenTests
{
    [Theory]
    [InlineData("333", "ClaimChestRewardButton", false, 100)]
    [InlineData("333333333", "DoubleChestRewardButton", true, 400)]
    [InlineData("333333333333333333", "DoubleChestRewardButton", false, 400)]
    [InlineData("333333333333333333333333333333", "ClaimChestRewardButton", false, 800)]
    public void A_chest_reached_pays_its_coins_and_twice_for_a_whole_video(string starsByDay, string button, bool watches, int coins)
    {
        var wantsVideo = button == "DoubleChestRewardButton";
        using var game = Open(starsByDay, online: wantsVideo).Press("PlayButton").SolveDaily();
        var before = game.Profile.AccountBalance;
        Assert.Equal(wantsVideo, game.CanTap("DoubleChestRewardButton"));

        game.Press(button);
        if (wantsVideo)
        {
            _ = watches ? game.WatchVideo() : game.CloseVideoEarly().Back();
        }

        game.Press("DailyPuzzleCompletedButton");
        Assert.Equal((ViewEntityId.DailyPuzzleCalendar, coins), (game.Screen, game.Profile.AccountBalance - before));
    }

    [Fact]
    public void Coming_back_from_the_shop_does_not_open_the_chest_again()
    {
        using var game = Open("333").Press("PlayButton");
        game.Level.SavedData.CollectedIncentivesCount = game.Level.PuzzleData.CodedWords.Count / 2;
        game.SolveDaily(followStar: false).Press("ClaimChestRewardButton");
        SetCoins(game, 49);

        Assert.Equal(ViewEntityId.Shop, game.Press("ReplayWithCoinsButton").Screen);
        game.Back().Settle().WaitUntil(() => game.Get<INavigationManager>().IsIdle);

        Assert.Equal((ViewEntityId.DailyEndOfGame, 49), (game.Back().Settle().Screen, game.Profile.AccountBalance));
        Assert.Equal(ViewEntityId.DailyPuzzleCalendar, game.Press("ReturnToDailyPuzzleMenuButton").Screen);
    }

    [Theory]
    [InlineData("ReplayWithCoinsButton", 0)]
    [InlineData("ReplayWithAdButton", 50)]
    public void A_retry_is_paid_for_only_once_it_can_start(string button, int coinsLeft)
    {
        var isVideo = button == "ReplayWithAdButton";
        using var game = Open(online: isVideo).Press("PlayButton");
        while (!game.Level.IsComplete)
        {
            var stars = game.Level.SavedData.IncentiveCells;
            game.Swipe(game.Level.WordsToFind.OrderBy(word => stars.Any(word.Contains)).First().Text);
        }

        game.WaitUntil(() => game.CanTap(button));
        SetCoins(game, 50);
        Assert.True(game.Get<DailyPuzzleEndGameViewExposer>().ControlsPendingPlayableData.IsPlaying);
        game.Tap(button).Wait(2);
        Assert.Equal((true, 50), (game.CanTap(button), game.Profile.AccountBalance));

        game.Press(button);
        if (isVideo)
        {
            Assert.Equal(ViewEntityId.DailyEndOfGame, game.CloseVideoEarly().Back().Settle().Screen);
            game.Press(button).WatchVideo();
        }

        Assert.Equal((ViewEntityId.Game, coinsLeft), (game.Screen, game.Profile.AccountBalance));
        Assert.Equal((Today, false), (game.Level.SavedData.PuzzleDate, game.Level.IsComplete));
    }

    [Fact]
    public void A_day_played_for_no_star_is_not_free_again()
    {
        using var game = Open().Press("PlayButton").SolveDaily(followStar: false).Press("ReturnToDailyPuzzleMenuButton");

        Assert.Equal((0, false), (game.Day(Today.Day).Score, game.CanTap("PlayButton")));
        Assert.False(game.Back().Settle().Get<HomeViewExposer>().DailyPuzzleAlert.Active);
    }

    [Fact]
    public void Following_the_star_wins_all_three_even_where_a_word_is_made_of_crossings_alone()
    {
        using var game = Open();
        var day = Enumerable.Range(0, 365).Select(ago => Today.AddDays(-ago)).First(day =>
            game.Get<LevelCatalogue>().GetDailyPuzzle(day).CodedWords is var words
            && words.Any(word => word.Cells.All(cell => words.Count(other => other.Contains(cell)) > 1)));

        var level = game.OpenLevel(day).SolveDaily().Level;

        Assert.Equal(level.PuzzleData.CodedWords.Count, level.SavedData.CollectedIncentivesCount);
        Assert.True(game.Shows(Texts.Daily.ThreeStars));
    }

    [Fact]
    public void A_refused_end_screen_opens_once_the_navigator_is_free_and_scores_once()
    {
        using var game = Open().Tap("PlayButton");
        game.Level.SavedData.CollectedIncentivesCount = game.Level.PuzzleData.CodedWords.Count;

        using (game.Host.Loop.Enter())
        {
            game.Get<ILevelCompleteLauncherStream>().OnNext(new EndOfGameData(game.Level));
        }

        game.WaitUntil(() => game.CanTap("DailyPuzzleCompletedButton")).Wait(1).Press("DailyPuzzleCompletedButton");
        Assert.Equal((3, 1), (game.Day(Today.Day).Score, game.Profile.DailyPuzzleTotalGameCount));
        Assert.Contains(game.Warnings, warning => warning.Contains("daily puzzle endGame, but can't due to InvalidIsTransiting"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Hints_alone_finish_a_day_and_the_gauge_shows_the_stars_that_they_collect()
    {
        using var game = Open(coins: 10_000).Press("PlayButton");
        var (level, gauge) = (game.Level, game.Get<GameViewExposer>().DailyPuzzleProgressBarBehaviour);

        while (!level.IsComplete)
        {
            game.ReachRack().Tap("HintButton");
        }

        game.SolveDaily();
        Assert.InRange(level.SavedData.CollectedIncentivesCount, 1, level.PuzzleData.CodedWords.Count);
        Assert.Equal((float)level.SavedData.CollectedIncentivesCount / level.PuzzleData.CodedWords.Count, gauge.FillAmount);
        Assert.Empty(game.Errors);
    }

    private static void SetCoins(GameDriver game, int coins)
    {
        using var scope = game.Host.Loop.Enter();
        game.Get<CurrenciesCurrentValueController>()
            .AddTransaction(CurrencyType.Coins, UpdateReason.DailyBonus, coins - (int)game.Profile.AccountBalance);
    }
}
