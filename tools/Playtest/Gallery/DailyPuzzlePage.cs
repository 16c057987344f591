using DailyPuzzle;

namespace Playtest.Gallery;

public sealed class DailyPuzzlePage : GalleryPage
{
    private static readonly DateTime Today = new(2026, 9, 23);

    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            Offline = true,
            Now = new DateTimeOffset(Today.AddHours(12), TimeSpan.Zero),
            Profile = profile => profile.AtLevel(120).DailyPuzzleTutorialDisplayed = false,
        });
        WinStars(game.Get<DailyPuzzleHelper>(), Today, "3320310032000130210130");
        WinStars(game.Get<DailyPuzzleHelper>(), Today.AddMonths(-1), "3332303312333013323303331233203");
        Capture("daily-introduction");
        game.Press("CloseButton");
        Capture("daily-calendar");
        game.Press("HelpButton");
        Capture("daily-help");
        game.Back().Settle().Press(game.Day(3));
        Capture("daily-calendar-replay");
        game.Press("PreviousMonthButton");
        Capture("daily-calendar-last-month");

        game.Press("TodayButton").Press("PlayButton");
        Capture("daily-tutorial");
        game.SolveDaily(followStar: false);
        Capture("daily-end-retry");
        game.Press("ReplayWithCoinsButton").SolveDaily();
        Capture("daily-end-chest");
        game.Press("ClaimChestRewardButton");
        Capture("daily-end-perfect", after: 2);
        game.Press("DailyPuzzleCompletedButton");
        Capture("daily-calendar-done");
    }

    private static void WinStars(DailyPuzzleHelper calendar, DateTime month, string starsByDay)
    {
        foreach (var (index, stars) in starsByDay.Index())
        {
            calendar.UpdateScore(new DateTime(month.Year, month.Month, index + 1), stars - '0');
        }
    }
}
