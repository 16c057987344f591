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
