namespace PlayerData;

/// <summary>UTC time as the profile stores it: counted from 1970-01-01 and rounded to the nearest unit.</summary>
public static class Chrono
{
    private static TimeSpan SinceEpoch => FrameLoop.Current.WallClock.UtcNow - DateTime.UnixEpoch;

    public static long NowToSeconds() => Convert.ToInt64(SinceEpoch.TotalSeconds);

    public static long NowToHours() => Convert.ToInt64(SinceEpoch.TotalHours);

    public static long NowToDays() => Convert.ToInt64(SinceEpoch.TotalDays);

    public static DateTime FromSeconds(long seconds) => From(seconds, TimeSpan.TicksPerSecond);

    public static DateTime FromHours(long hours) => From(hours, TimeSpan.TicksPerHour);

    public static DateTime FromDays(long days) => From(days, TimeSpan.TicksPerDay);

    /// <summary>The calendar day of a date, whatever its time.</summary>
    public static long ToDays(DateTime date) => (date.Date - DateTime.UnixEpoch).Days;

    /// <summary>Whether a stored count is a date at all: one beyond the years 1 to 9999 is no information.</summary>
    public static bool IsPlaceable(long count, long ticksPerUnit)
    {
        var ticks = (Int128)count * ticksPerUnit;
        return ticks >= DateTime.MinValue.Ticks - DateTime.UnixEpoch.Ticks && ticks <= DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks;
    }

    // A count that no real date has reads as the epoch, so that arithmetic on the result cannot overflow. Whatever pays for time away
    // counts in whole units instead, where such a count is told apart.
    private static DateTime From(long count, long ticksPerUnit) =>
        IsPlaceable(count, ticksPerUnit) ? DateTime.UnixEpoch.AddTicks(count * ticksPerUnit) : DateTime.UnixEpoch;
}
