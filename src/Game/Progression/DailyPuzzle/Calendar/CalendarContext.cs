namespace DailyPuzzle;

/// <summary>How things stand for the date that the calendar shows, which decides its buttons and its message.</summary>
public enum CalendarContext
{
    PreviousMonthAllCompleted = 0,
    PreviousMonthNotCompleted = 1,
    CurrentMonthLevelCompleted = 2,
    CurrentMonthLevelNotCompleted = 3,
    CurrentMonthLevelNotStarted = 4,
    CurrentMonthAllCompleted = 5,
}
