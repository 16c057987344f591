namespace Engine.Loop;

/// <summary>The date and time of day, as the player's computer tells them. It can jump, so durations use the loop's clocks.</summary>
public sealed class WallClock(TimeProvider source)
{
    public TimeProvider Source => source;

    public TimeZoneInfo TimeZone => source.LocalTimeZone;

    public DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    /// <summary>Local time, of no <see cref="DateTimeKind"/>: convert with <see cref="ToUtc"/>, which knows this clock's zone.</summary>
    public DateTime Now => source.GetLocalNow().DateTime;

    public DateTime Today => Now.Date;

    public DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZone);

    public DateTime ToUtc(DateTime local)
    {
        var offset = TimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
