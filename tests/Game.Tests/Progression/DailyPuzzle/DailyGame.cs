using DailyPuzzle;

namespace Game.Tests.Progression;

/// <summary>A player who knows the daily puzzle, on its calendar.</summary>
public static class DailyGame
{
    public static readonly DateTime Today = new(2026, 3, 31);

    private static readonly string[] Offers = ["Play", "Today", "MainGame", "ReplayWithCurrency", "ReplayWithRewarded"];

    /// <param name="starsByDay">The stars of the month's first days, one digit each.</param>
    public static GameDriver Open(string starsByDay = "", int coins = 1000, bool online = false) => GameDriver.Start(new DriverOptions
    {
        Offline = !online,
        Now = new DateTimeOffset(Today.AddHours(12), TimeSpan.Zero),
        Profile = profile =>
        {
            profile.AtLevel(120).AccountBalance = coins;
            profile.DailyTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.DailyPuzzle);
            profile.DailyPuzzleCalendarCurrentMonth = Today.Month;
            profile.DailyPuzzleCalendarScores = [starsByDay.Select((stars, day) => (long)(stars - '0') << (2 * day)).Sum(), 0, 0, 0, 0];
        },
    }).Press("DailyPuzzleButton");

    extension(GameDriver game)
    {
        public DailyPuzzleCameraExposer Calendar => game.Find<DailyPuzzleCameraExposer>();

        /// <summary>The buttons that the calendar offers below its bar.</summary>
        public string CalendarOffer => string.Join(' ', Offers.Where(name => game.CanTap(name + "Button")));

        public DateTime MarkedDay => game.Calendar.MonthBehaviour.Days.Single(day => day.IsSelected).CurrentDate;
    }
}
