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

    // A count that no real date has reads as the epoch, so that arithmetic on the result cannot overflow.
    private static DateTime From(long count, long ticksPerUnit) =>
        Math.Abs((double)count * ticksPerUnit) < TimeSpan.TicksPerDay * 365 * 1000
            ? DateTime.UnixEpoch.AddTicks(count * ticksPerUnit)
            : DateTime.UnixEpoch;
}
