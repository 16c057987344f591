using Game.Tests.Screens;

namespace Game.Tests.Faults;

/// <summary>Clocks at the edges of what a date can hold: a date that the game cannot place is no information, and no reason to pay.</summary>
public sealed class ClockFaultTests
{
    [Theory]
    [InlineData(2980, 1, false)]
    [InlineData(2980, 8, true)]
    [InlineData(9999, 1, false)]
    public void TheWelcomeBackGiftGoesByTheDaysAwayInAnyYear(int year, int daysAway, bool isDue)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Now = new DateTimeOffset(year, 1, 10, 0, 0, 0, TimeSpan.Zero),
            Profile = profile => profile.AtLevel(20),
        });

        game.Restart(TimeSpan.FromDays(daysAway));

        Assert.Equal(isDue, game.Popups.Contains("WelcomeBack"));
        Assert.Equal(0, game.Host.Loop.Log.UnhandledCount);
    }

    /// <summary>Each dated reward, made due at the first launch, and a way to see that it is offered.</summary>
    public static TheoryData<string> DatedRewards => ["WelcomeBack", "DailyBonus", "FreeVideos"];

    [Theory]
    [MemberData(nameof(DatedRewards))]
    public void AClockThatGoesBackAndForthNeverArmsADatedRewardAgain(string reward)
    {
        var today = new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);
        using var game = GameDriver.Start(new()
        {
            Offline = reward != "DailyBonus",
            Now = today,
            Profile = profile =>
            {
                profile.AtLevel(20).LastActivityDateInDays = Chrono.ToDays(today.UtcDateTime) - (reward == "WelcomeBack" ? 8 : 0);
                profile.LastDailyBonusDisplayDate = reward == "DailyBonus" ? 0 : profile.LastDailyBonusDisplayDate;
                (profile.RemainingRewardedVideoCount, profile.LastRewardedVideoRefreshDate) = (0, 0);
            },
        });

        var farAhead = new DateTimeOffset(9999, 12, 29, 0, 0, 0, TimeSpan.Zero);
        DateTimeOffset[] clocks =
        [
            today.AddDays(-7), today.AddHours(1), new(1970, 1, 2, 0, 0, 0, TimeSpan.Zero), today.AddHours(2), today.AddDays(-1),
            today.AddHours(3), today.AddYears(1), today.AddHours(4), farAhead, today.AddHours(5), today.AddDays(-300), today.AddHours(6),
        ];
        List<DateTimeOffset> offers = [];
        foreach (var clock in clocks.Prepend(today))
        {
            if (clock != today)
            {
                game.Restart(clock - game.Time.Now);
            }

            // Every popup of the launch is looked at: a gift may come after another, as the daily bonus follows the welcome-back gift.
            var isOffered = reward == "FreeVideos" ? game.Profile.RemainingRewardedVideoCount > 0 : game.DismissPopups().Contains(reward);
            if (isOffered)
            {
                offers.Add(clock);
            }

            game.Profile.RemainingRewardedVideoCount = 0;
        }

        // A year away, and the far future after it, are as good absences as any, and pay once each, 9999 included.
        Assert.Equal([today, today.AddYears(1), farAhead], offers);
        Assert.True(game.Host.Loop.Log.UnhandledCount == 0, string.Join("\n", game.Errors));
    }

    [Theory]
    [InlineData("0001-01-01T12:00:00Z")]
    [InlineData("0001-02-03T12:00:00Z")]
    [InlineData("9999-12-31T12:00:00Z")]
    public void TheCalendarOpensAndTurnsItsPagesAtTheEdgesOfTime(string now)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Now = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
            Profile = profile =>
            {
                profile.AtLevel(120);
                profile.DailyTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.DailyPuzzle);
            },
        });

        game.Press("DailyPuzzleButton");
        foreach (var button in new[] { "PreviousMonthButton", "NextMonthButton", "TodayButton" })
        {
            if (game.CanTap(button))
            {
                game.Press(button);
            }
        }

        Assert.Equal(ViewEntityId.DailyPuzzleCalendar, game.Screen);
        Assert.Equal(0, game.Host.Loop.Log.UnhandledCount);
    }
}
