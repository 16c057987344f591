namespace EventManager.WordGame;

/// <summary>Weeks from Monday to Sunday, numbered so that week 1 holds 4 January.</summary>
public static class Iso8601Helper
{
    /// <summary>The Monday of the date's week, at the same time of day.</summary>
    public static DateTime GetMondayOfIsoWeek(DateTime date) =>
        date.AddDays(date.DayOfWeek == DayOfWeek.Sunday ? -6 : -((int)date.DayOfWeek - 1));

    public static DateTime GetFirstMondayOfIsoYear(int year) => GetMondayOfIsoWeek(new DateTime(year, 1, 4));

    public static int GetYear(DateTime date)
    {
        var monday = GetMondayOfIsoWeek(date);
        return monday is { Month: 12, Day: >= 29 } ? monday.Year + 1 : monday.Year;
    }

    public static int GetWeekOfYear(DateTime date) =>
        ((GetMondayOfIsoWeek(date).Date - GetFirstMondayOfIsoYear(GetYear(date))).Days / 7) + 1;

    /// <summary>A week beyond the year's last one runs on into the next year.</summary>
    public static DateTime FirstDateOfWeek(int year, int weekOfYear) => GetFirstMondayOfIsoYear(year).AddDays((7 * weekOfYear) - 7);

    /// <summary>Monday 0 to Sunday 6.</summary>
    public static int GetDayInWeek(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)date.DayOfWeek - 1;
}

public static class DateTimeExtensions
{
    /// <summary>Midnight of the latest such weekday on or before the date.</summary>
    public static DateTime StartOfWeek(this DateTime dt, DayOfWeek startOfWeek) =>
        dt.AddDays(-((7 + (dt.DayOfWeek - startOfWeek)) % 7)).Date;
}
