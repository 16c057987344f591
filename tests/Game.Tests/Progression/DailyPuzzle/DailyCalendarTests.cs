using DailyPuzzle;
using static Game.Tests.Progression.DailyGame;

namespace Game.Tests.Progression;

public sealed class DailyCalendarTests
{
    private const string Replay = "ReplayWithCurrency ReplayWithRewarded";

    [Fact]
    public void A_new_player_reaches_the_daily_puzzle_and_keeps_its_stars_into_the_next_month()
    {
        using var game = GameDriver.Start(new DriverOptions { Offline = true }).Play(99);
        Assert.False(game.Profile.DailyPuzzleUnlocked);

        game.Solve().WaitUntil(() => game.FindAll<DailyPuzzleTutoPopupFlowExposer>().Count > 0).Press("CloseButton");
        game.WaitUntil(() => game.CanTap("PlayButton")).Press("PlayButton");
        Assert.True(game.Shows(Texts.Daily.StartTitle));
        game.Press("ExitButton").SolveDaily().Press("DailyPuzzleCompletedButton");
        Assert.Equal((3, "MainGame"), (game.Day(10).Score, game.CalendarOffer));
        Assert.Equal(ViewEntityId.Home, game.Back().Settle().Screen);

        OpenFromHome(game.Restart());
        Assert.Equal(3, game.Day(10).Score);

        OpenFromHome(game.Restart(after: TimeSpan.FromDays(30)));
        Assert.Equal((0, "Play"), (game.Day(10).Score, game.CalendarOffer));
        Assert.Contains("x0", game.VisibleTexts);
        game.Press("PreviousMonthButton");
        Assert.Contains("x3", game.VisibleTexts);
        Assert.True(game.Shows(Texts.Daily.PartlyCompleted.With(1)));
        Assert.Empty(game.Errors);

        // Gifts and invitations may greet a returning player.
        static void OpenFromHome(GameDriver game)
        {
            for (var tries = 0; tries < 10 && !game.CanTap("DailyPuzzleButton"); tries++)
            {
                game.Back().Wait(2).Settle();
            }

            game.Press("DailyPuzzleButton");
        }
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_player_already_past_the_hundredth_level_is_introduced_at_home_once(int level, bool unlocked)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AtLevel(level).DailyPuzzleTutorialDisplayed = false,
        });

        Assert.Equal((unlocked, unlocked), (game.Profile.DailyPuzzleUnlocked, game.Shows(Texts.Daily.TutoMessage)));
        if (unlocked)
        {
            Assert.Equal(ViewEntityId.DailyPuzzleCalendar, game.Press("CloseButton").Screen);
            Assert.True(game.Press("HelpButton").Shows(Texts.Daily.HelpStars));
            Assert.Empty(game.Restart().Popups);
        }
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void The_level_announces_the_daily_puzzle_only_while_it_is_locked(int level, bool announced)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AtLevel(level).DailyPuzzleTutorialDisplayed = true,
        }).OpenLevel();

        Assert.Equal(announced, game.Shows(Texts.BoardExtras.DailyPuzzleUnlocked.With(DailyPuzzleController.LevelsToUnlock)));
    }

    [Theory]
    [InlineData("", 31, "Play")]
    [InlineData("", 5, Replay)]
    [InlineData("23", 1, Replay)]
    [InlineData("23", 2, "MainGame")]
    [InlineData("0000000000000000000000000000001", 31, Replay)]
    [InlineData("3333333333333333333333333333333", 31, "MainGame")]
    public void The_chosen_day_decides_the_buttons(string starsByDay, int day, string offer)
    {
        using var game = Open(starsByDay);

        Assert.Equal(offer, game.Press(game.Day(day)).CalendarOffer);
    }

    [Fact]
    public void Four_earlier_months_can_be_looked_at_but_not_played()
    {
        using var game = Open();
        Assert.False(game.CanTap("NextMonthButton"));

        // February 2026 starts on a Sunday and fills four rows exactly.
        var days = game.Press("PreviousMonthButton").Calendar.MonthBehaviour.Days;
        Assert.Equal(Enumerable.Range(1, 28), days.TakeWhile(day => day.IsVisible).Select(day => day.CurrentDate.Day));
        Assert.All(days, day => Assert.Null(day.PointToPress()));
        Assert.Equal("Today", game.CalendarOffer);

        game.Press("PreviousMonthButton").Press("PreviousMonthButton").Press("PreviousMonthButton");
        Assert.Contains("Nov 2025", game.VisibleTexts);
        Assert.False(game.CanTap("PreviousMonthButton"));
    }

    [Theory]
    [InlineData("TodayButton", "PlayButton", 31)]
    [InlineData("NextMonthButton", "ReplayWithCurrencyButton", 28)]
    public void The_day_that_starts_is_the_one_marked(string wayBack, string start, int day)
    {
        using var game = Open();
        game.Press(game.Day(5)).Press("PreviousMonthButton").Press(wayBack);
        var marked = game.MarkedDay;

        game.Press(start);

        Assert.Equal((day, marked), (marked.Day, game.Level.SavedData.PuzzleDate));
    }

    [Fact]
    public void A_replayed_day_keeps_its_best_score_and_its_mark_until_the_calendar_is_opened_from_home()
    {
        using var game = Open("2");

        game.Press(game.Day(1)).Press("ReplayWithCurrencyButton");
        Assert.Equal(925, game.Profile.AccountBalance);
        game.SolveDaily(followStar: false).Press("ReturnToDailyPuzzleMenuButton");

        Assert.Equal((1, 2, 1), (game.MarkedDay.Day, game.Day(1).Score, game.Profile.DailyPuzzleTotalGameCount));
        Assert.Equal(Today, game.Back().Settle().Press("DailyPuzzleButton").MarkedDay);
    }

    [Fact]
    public void A_puzzle_finished_after_midnight_counts_for_the_month_it_was_started_in()
    {
        using var game = Open().Press("PlayButton");
        game.Time.Now += TimeSpan.FromHours(13);

        game.SolveDaily().Press("DailyPuzzleCompletedButton");

        Assert.Contains("x3", game.VisibleTexts);
        Assert.Equal(("Play", Today.AddDays(1)), (game.Press("TodayButton").CalendarOffer, game.MarkedDay));
    }

    [Fact]
    public void A_video_pays_for_a_replay_only_when_watched_to_its_end()
    {
        using var game = Open(online: true);

        game.Press(game.Day(5)).Press("ReplayWithRewardedButton").CloseVideoEarly().Back().Settle();
        Assert.Equal(ViewEntityId.DailyPuzzleCalendar, game.Screen);

        game.WaitUntil(() => game.Get<RewardedVideos>().Ready.CurrentValue).Press("ReplayWithRewardedButton").WatchVideo();
        Assert.Equal((ViewEntityId.Game, 5, 1000), (game.Screen, game.Level.SavedData.PuzzleDate.Day, game.Profile.AccountBalance));
    }
}
