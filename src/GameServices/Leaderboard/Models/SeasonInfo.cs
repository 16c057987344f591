using Tavrel.GameServices.Leaderboard.Filters;

namespace Tavrel.GameServices.Leaderboard.Models;

public sealed record SeasonInfo(
    int Id,
    IFilterCollection Filters,
    TimeSpan RemainingTime,
    DateTime StartDate,
    DateTime EndDate,
    int LeaderboardConfigId,
    LeaderboardType LeaderboardType,
    string? LocalizationKey) : ServiceRecord
{
    public SeasonInfo(ActiveSeason season)
        : this(
            season.Id,
            season.Filters,
            season.RemainingTime,
            season.StartDate,
            season.EndDate,
            season.LeaderboardConfigId,
            season.LeaderboardType,
            season.LocalizationKey)
    {
    }
}

public sealed record CurrentPeriodInfo(
    long Id,
    string? LocalizationKey,
    TimeSpan RemainingTime,
    DateTime StartDate,
    DateTime EndDate,
    int? RewardId) : ServiceRecord
{
    public CurrentPeriodInfo(CurrentPeriod period)
        : this(period.Id, period.LocalizationKey, period.RemainingTime, period.StartDate, period.EndDate, period.RewardId)
    {
    }
}

public sealed record NextPeriodInfo(
    long Id,
    string? LocalizationKey,
    TimeSpan TimeToStart,
    TimeSpan Duration,
    int? RewardId) : ServiceRecord
{
    public NextPeriodInfo(NextPeriod period)
        : this(period.Id, period.LocalizationKey, period.TimeToStart, period.Duration, period.RewardId)
    {
    }
}

/// <summary>A running season with its running period, if any, and the one that comes next.</summary>
public sealed record GetCurrentSeasonInfoResult(
    SeasonInfo Season,
    CurrentPeriodInfo? CurrentPeriod,
    NextPeriodInfo? NextPeriod) : ServiceRecord
{
    public GetCurrentSeasonInfoResult(ActiveSeason season)
        : this(
            new SeasonInfo(season),
            season.CurrentPeriod is { } current ? new CurrentPeriodInfo(current) : null,
            season.NextPeriods is [var next, ..] ? new NextPeriodInfo(next) : null)
    {
    }

    /// <summary>How long this stays true: until the season or its period ends, or the next period starts.</summary>
    internal TimeSpan Lifetime => new[] { Season.RemainingTime, CurrentPeriod?.RemainingTime, NextPeriod?.TimeToStart }.Min()!.Value;

    internal GetCurrentSeasonInfoResult After(TimeSpan elapsed) => new(
        Season with { RemainingTime = Season.RemainingTime - elapsed },
        CurrentPeriod is null ? null : CurrentPeriod with { RemainingTime = CurrentPeriod.RemainingTime - elapsed },
        NextPeriod is null ? null : NextPeriod with { TimeToStart = NextPeriod.TimeToStart - elapsed });
}

public sealed record GetAllCurrentSeasonsInfoResult(IReadOnlyList<GetCurrentSeasonInfoResult> CurrentSeasons) : ServiceRecord;
