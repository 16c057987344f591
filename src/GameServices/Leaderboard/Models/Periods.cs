using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

/// <summary>What the service says of a period, whichever call names it.</summary>
public abstract record PeriodRecord : ServiceRecord
{
    [JsonPropertyName("id")]
    public long Id { get; init; }

    [JsonPropertyName("lk")]
    public string? LocalizationKey { get; init; }

    /// <summary>The period's reward table; null when it has none.</summary>
    [JsonPropertyName("rid")]
    public int? RewardId
    {
        get;
        init => field = value >= 1 ? value : null;
    }
}

public sealed record CurrentPeriod(
    [property: JsonPropertyName("rs")] long RemainingSeconds,
    [property: JsonPropertyName("pst")] long StartTimestamp,
    [property: JsonPropertyName("pet")] long EndTimestamp) : PeriodRecord
{
    public TimeSpan RemainingTime => TimeSpan.FromSeconds(RemainingSeconds);

    public DateTime StartDate => UtcDate(StartTimestamp);

    public DateTime EndDate => UtcDate(EndTimestamp);
}

public sealed record NextPeriod(
    [property: JsonPropertyName("tts")] long SecondsToStart,
    [property: JsonPropertyName("d")] long DurationSeconds) : PeriodRecord
{
    public TimeSpan TimeToStart => TimeSpan.FromSeconds(SecondsToStart);

    public TimeSpan Duration => TimeSpan.FromSeconds(DurationSeconds);
}

public sealed record Period(
    [property: JsonPropertyName("st")] long StartTimestamp,
    [property: JsonPropertyName("et")] long EndTimestamp,
    [property: JsonPropertyName("a")] bool IsActive) : PeriodRecord
{
    public DateTime StartDate => UtcDate(StartTimestamp);

    public DateTime EndDate => UtcDate(EndTimestamp);
}
