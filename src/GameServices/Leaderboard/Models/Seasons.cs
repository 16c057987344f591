using System.Text.Json.Serialization;
using Tavrel.GameServices.Leaderboard.Filters;

namespace Tavrel.GameServices.Leaderboard.Models;

public enum LeaderboardType
{
    Individual = 1,
    Team = 2,
}

/// <summary>A season that runs now. Its remaining times count from the moment of the answer.</summary>
public sealed record ActiveSeason(
    [property: JsonPropertyName("sid")] int Id,
    [property: JsonPropertyName("f")] string? FilterText,
    [property: JsonPropertyName("srs")] long RemainingSeconds,
    [property: JsonPropertyName("sst")] long StartTimestamp,
    [property: JsonPropertyName("set")] long EndTimestamp,
    [property: JsonPropertyName("lcid")] int LeaderboardConfigId,
    [property: JsonPropertyName("lt")] LeaderboardType LeaderboardType,
    [property: JsonPropertyName("slk")] string? LocalizationKey,
    CurrentPeriod? CurrentPeriod,
    NextPeriod[] NextPeriods) : ServiceRecord
{
    public IFilterCollection Filters { get; } = new FilterCollection(FilterText);

    public TimeSpan RemainingTime => TimeSpan.FromSeconds(RemainingSeconds);

    public DateTime StartDate => UtcDate(StartTimestamp);

    public DateTime EndDate => UtcDate(EndTimestamp);

    /// <summary>Null between two periods, which the service tells with a period of id 0.</summary>
    [JsonPropertyName("cp")]
    public CurrentPeriod? CurrentPeriod { get; } = CurrentPeriod is { Id: > 0 } ? CurrentPeriod : null;

    /// <summary>The soonest first.</summary>
    [JsonPropertyName("np")]
    public NextPeriod[] NextPeriods { get; } = [.. (NextPeriods ?? []).OrderBy(period => period.SecondsToStart)];
}

public sealed record NextSeasonId(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("f")] string? FilterText,
    [property: JsonPropertyName("tts")] long SecondsToStart,
    [property: JsonPropertyName("lt")] LeaderboardType LeaderboardType) : ServiceRecord
{
    public IFilterCollection Filters { get; } = new FilterCollection(FilterText);

    public TimeSpan TimeToStart => TimeSpan.FromSeconds(SecondsToStart);
}

/// <summary>The whole configuration of one season, past, running or coming.</summary>
public sealed record GetSeasonResponse(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("gid")] int GameId,
    [property: JsonPropertyName("lid")] int LeaderboardConfigId,
    [property: JsonPropertyName("p")] Period[] Periods,
    [property: JsonPropertyName("lk")] string? LocalizationKey,
    [property: JsonPropertyName("ia")] bool IsActive,
    [property: JsonPropertyName("f")] string? FilterText,
    [property: JsonPropertyName("st")] long StartTimestamp,
    [property: JsonPropertyName("et")] long EndTimestamp) : ServiceRecord
{
    public IFilterCollection Filters { get; } = new FilterCollection(FilterText);

    public DateTime StartDate => UtcDate(StartTimestamp);

    public DateTime EndDate => UtcDate(EndTimestamp);
}

public sealed record NextSeason : ServiceRecord
{
    private readonly GetSeasonResponse season;

    public NextSeason(GetSeasonResponse nextSeasonInfo, NextSeasonId nextSeasonId)
    {
        season = nextSeasonInfo;
        TimeToStart = nextSeasonId.TimeToStart;
    }

    public int Id => season.Id;

    public int GameId => season.GameId;

    public int LeaderboardConfigId => season.LeaderboardConfigId;

    public IFilterCollection Filters => season.Filters;

    public DateTime StartDate => season.StartDate;

    public DateTime EndDate => season.EndDate;

    public TimeSpan TimeToStart { get; }

    public string? LocalizationKey => season.LocalizationKey;

    public bool IsActive => season.IsActive;

    public Period[] Periods => season.Periods;
}
