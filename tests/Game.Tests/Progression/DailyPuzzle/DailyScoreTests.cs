using DailyPuzzle;
using DailyPuzzle.MonthBar;

namespace Game.Tests.Progression;

public sealed class DailyScoreTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(5) });

    private DailyPuzzleHelper Calendar => game.Get<DailyPuzzleHelper>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_day_takes_two_bits_of_its_month_and_a_date_that_is_not_kept_takes_none()
    {
        SetClock("2026-07-31");
        Win("2026-07-31", 3);
        Win("2026-07-01", 3);
        Win("2026-07-01", 2);
        Win("2026-03-02", 1);
        Win("2026-02-28", 3);
        Win("2026-08-01", 3);

        Assert.Equal([(3L << 60) | 2, 0, 0, 0, 1L << 2], game.Profile.DailyPuzzleCalendarScores);
        Assert.Equal((0, 0), (Stars("2026-02-28"), Stars("2026-08-01")));
        Assert.Equal(2, game.Errors.Count(error => error.StartsWith("The calendar has no place", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("2026-11-30", 2)]
    [InlineData("2026-12-01", 2)]
    [InlineData("2027-02-10", 2)]
    [InlineData("2027-03-31", 2)]
    [InlineData("2027-04-01", 0)]
    public void Stars_stay_in_their_month_however_many_months_are_skipped(string later, int expected)
    {
        SetClock("2026-11-20");
        Complete("2026-11-20", 2);

        SetClock(later);

        Assert.Equal(expected, Stars("2026-11-20"));
        Assert.Equal(expected > 0 ? 1 : 0, game.Profile.DailyPuzzleCalendarScores.Count(month => month != 0));
    }

    [Theory]
    [InlineData("2026-06-25", true)]
    [InlineData("2026-06-25", false)]
    [InlineData("2026-01-05", true)]
    public void A_clock_set_back_erases_and_moves_nothing(string mistaken, bool playedInJuly)
    {
        SetClock("2026-06-20");
        Complete("2026-06-20", 2);
        SetClock("2026-07-02");
        Assert.Equal(2, Stars("2026-06-20"));
        if (playedInJuly)
        {
            Complete("2026-07-02", 3);
        }

        SetClock(mistaken);
        Assert.Equal((2, 0), (Stars("2026-06-20"), Stars("2026-06-02")));
        Win("2026-06-02", 1);

        SetClock("2026-07-03");
        Assert.Equal((2, 1, playedInJuly ? 3 : 0), (Stars("2026-06-20"), Stars("2026-06-02"), Stars("2026-07-02")));
    }

    [Theory]
    [InlineData("2026-09-05")]
    [InlineData("2027-01-05")]
    [InlineData("2029-07-05")]
    [InlineData("2125-07-05")]
    public void Stars_come_back_once_a_clock_that_ran_ahead_is_put_right(string mistaken)
    {
        SetClock("2026-06-20");
        Complete("2026-06-20", 2);
        SetClock(mistaken);
        Assert.Equal(0, Stars(mistaken));

        SetClock("2026-06-21");
        Complete("2026-06-21", 3);
        Win("2026-02-01", 1);

        Assert.Equal((2, 3, 1), (Stars("2026-06-20"), Stars("2026-06-21"), Stars("2026-02-01")));
    }

    [Theory]
    [InlineData("2027-03-15", "2027-03-10", 0)]
    [InlineData("2027-07-15", "2027-03-10", 0)]
    [InlineData("2029-03-15", "2029-03-10", 0)]
    [InlineData("2027-01-15", "2026-12-10", 0)]
    [InlineData("2026-05-15", "2026-03-10", 3)]
    public void Stars_stay_in_their_year_in_a_profile_with_or_without_it(string later, string shown, int expected)
    {
        foreach (var yearKept in new[] { true, false })
        {
            SetClock("2026-03-10");
            game.Profile.DailyPuzzleCalendarCurrentMonth = 0;
            game.Profile.DailyPuzzleCalendarScores = [];
            Complete("2026-03-10", 3);
            game.Profile.DailyPuzzleCalendarCurrentYear = yearKept ? 2026 : 0;

            SetClock(later);

            Assert.Equal(expected, Stars(shown));
            SetClock("2026-03-11");
            Assert.Equal(3, Stars("2026-03-10"));
        }
    }

    [Fact]
    public void A_month_is_played_once_every_day_has_a_star()
    {
        SetClock("2026-02-28");
        foreach (var day in Enumerable.Range(1, 28))
        {
            Assert.False(Calendar.HasPlayerPlayedAllMonthPuzzles(Date("2026-02-01")));
            Win($"2026-02-{day:00}", 1);
        }

        Assert.True(Calendar.HasPlayerPlayedAllMonthPuzzles(Date("2026-02-01")));
    }

    [Fact]
    public void Every_star_moves_the_month_bar_where_no_chest_hides_it()
    {
        var month = game.Get<DailyPuzzleEndGameViewExposer>().MonthProgressionBehaviour;
        var gauge = month.FindAll<Gauge>().Single();
        var previous = -1f;
        for (var score = 0; score <= 84; score++)
        {
            month.Init(Date("2026-02-01"), score);
            var tip = gauge.Value * gauge.Width;
            var covering = month.RewardSteps.SingleOrDefault(chest =>
                Math.Abs(tip - (chest.AnchorMin.X * gauge.Width)) < (MultiProgressionStepRewardBehaviour.Side / 2) + 0.1f);

            Assert.True(gauge.Value > previous, $"{score} stars");
            Assert.Equal(month.RewardSteps.SingleOrDefault(chest => chest.StepValue == score), covering);
            Assert.Equal([score >= 10, score >= 30, score >= 55, score == 84], month.RewardSteps.Select(chest => chest.IsCollected));
            previous = gauge.Value;
        }

        using (game.Host.Loop.Enter())
        {
            month.InitAndAnimate(Date("2026-02-01"), 40, 41);
        }

        var target = month.ProgressBar.ComputePercent(41);
        Assert.Equal(target - 0.15f, month.ProgressBar.Completion, 0.001f);
        game.Wait(2);
        Assert.Equal(target, month.ProgressBar.Completion, 0.001f);
    }

    [Fact]
    public void Icons_that_touch_leave_no_stretch_of_bar_and_are_refused()
    {
        var month = game.Get<DailyPuzzleEndGameViewExposer>().MonthProgressionBehaviour;
        var start = new FloatRange(0, 0.5f, 0);
        var bar = new PartiallyHiddenProgressBarBehaviour(month.FindAll<Gauge>().Single(), start, new FloatRange(start.End, 1, 0.75f));

        Assert.Equal(0.25f, start.GetCenter());
        Assert.Throws<ArgumentOutOfRangeException>(() => bar.ComputeVisibleSpots(month.RewardSteps));
    }

    private static DateTime Date(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private void SetClock(string date) => game.Time.Now = new DateTimeOffset(Date(date).AddHours(12), TimeSpan.Zero);

    private int Stars(string date) => Calendar.GetConvertedScores(Date(date))[Date(date).Day - 1];

    private void Win(string date, int stars)
    {
        using var scope = game.Host.Loop.Enter();
        Calendar.UpdateScore(Date(date), stars);
    }

    private void Complete(string date, int stars)
    {
        game.Profile.DailyPuzzleLastCompletedPuzzleDate = Date(date);
        Win(date, stars);
    }
}
