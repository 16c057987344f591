using System.Globalization;
using System.Text.Json;
using Tavrel.GameServices.Leaderboard.Models;

namespace Leaderboard.Entities;

public enum LeaderboardState
{
    Unknown = 0,
    None = 1,
    ServerMaintenance = 2,
    ServiceError = 3,
    InnerError = 4,
    NotInEvent = 5,
    InGroup = 6,
    NotInGroup = 7,
    HasResult = 8,
    ResultDisplayed = 9,
    WaitForResult = 10,
}

/// <summary>Why the tournament's state is looked at again.</summary>
public enum RefreshReason
{
    Retry = 0,
    FirstScore = 1,
    EventUpdate = 2,
    EventEnded = 3,
    LoadResult = 4,
    PostResult = 5,
    LeaderboardUnlocked = 6,
    ResultDisplayed = 7,
    NavigationEvent = 8,
    LastLevelIncentive = 9,
    Debug = 10,
    ServiceError = 11,
    ServerMaintenance = 12,
}

/// <summary>
/// What is known of the tournament. The default value knows nothing; every snapshot that the controller makes has a value.
/// Period times are on the local clock.
/// </summary>
public readonly record struct LeaderboardInfo
{
    private LeaderboardInfo(LeaderboardState state, int? seasonId, DateTime? seasonStart, string? chests)
    {
        HasValue = true;
        State = state;
        SeasonId = seasonId;
        SeasonStart = seasonStart;
        SeasonName = seasonStart is { } start ? GetSeasonName(start) : "";
        ChestsConfigs = seasonId == null ? LeaderboardChestsConfig.None : GetConf(chests);
    }

    /// <summary>A finished period of that season, with the player's result.</summary>
    public LeaderboardInfo(GetSeasonResponse season, LeaderboardResultInfo resultInfo)
        : this(LeaderboardState.HasResult, season.Id, season.StartDate, season.LocalizationKey) => ResultInfo = resultInfo;

    /// <summary>
    /// The same snapshot in another state; without its periods unless <paramref name="copyPeriodInfo"/>. A copy in trouble says
    /// that its period is in error, so that nobody takes the missing period for one that has ended.
    /// </summary>
    public LeaderboardInfo(LeaderboardInfo old, LeaderboardState state, bool copyPeriodInfo)
    {
        this = old with { HasValue = true, State = state };
        if (!copyPeriodInfo)
        {
            CurrentPeriodInfo = new CurrentPeriodInfo(IsErrorState(state));
            NextPeriodInfo = default;
        }
    }

    /// <summary>A running period: <see cref="LeaderboardState.NotInEvent"/> without the live event, else in a group or not.</summary>
    public LeaderboardInfo(SeasonInfo season, CurrentPeriodInfo currentPeriodInfo, bool hasEvent, bool isInGroup)
        : this(
            !hasEvent ? LeaderboardState.NotInEvent : isInGroup ? LeaderboardState.InGroup : LeaderboardState.NotInGroup,
            season.Id,
            season.StartDate,
            season.LocalizationKey) => CurrentPeriodInfo = currentPeriodInfo;

    /// <summary>A season between two periods.</summary>
    public LeaderboardInfo(SeasonInfo season, NextPeriodInfo nextPeriodInfo)
        : this(LeaderboardState.None, season.Id, season.StartDate, season.LocalizationKey) => NextPeriodInfo = nextPeriodInfo;

    /// <summary>A period of a season that has not begun.</summary>
    public LeaderboardInfo(NextPeriodInfo nextPeriodInfo)
        : this(LeaderboardState.None, null, null, null) => NextPeriodInfo = nextPeriodInfo;

    /// <summary>Nothing but a state. Those of trouble, and the unknown one, say that the period is in error.</summary>
    public LeaderboardInfo(LeaderboardState state)
        : this(state, null, null, null) => CurrentPeriodInfo = new CurrentPeriodInfo(IsErrorState(state));

    public bool HasValue { get; private init; }

    public int? SeasonId { get; private init; }

    public string SeasonName { get; private init; } = "";

    /// <summary>The day the season began, as received; none when no season is known.</summary>
    public DateTime? SeasonStart { get; private init; }

    public LeaderboardChestsConfig ChestsConfigs { get; private init; }

    public LeaderboardState State { get; private init; }

    public LeaderboardResultInfo ResultInfo { get; private init; }

    public CurrentPeriodInfo CurrentPeriodInfo { get; private init; }

    public NextPeriodInfo NextPeriodInfo { get; private init; }

    public static bool IsErrorState(LeaderboardState state) => state is LeaderboardState.Unknown or LeaderboardState.ServerMaintenance
        or LeaderboardState.ServiceError or LeaderboardState.InnerError;

    /// <summary>The month's first three letters in capitals, and the year: DEC 2026.</summary>
    /// <param name="culture">The machine's own unless given; a screen gives the one of the game's language.</param>
    public static string GetSeasonName(DateTime date, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        var month = date.ToString("MMMM", culture);
        month = month.Length > 3 ? month[..3] : month;
        return string.Format(culture, "{0} {1}", month.ToUpper(culture), date.Year.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The chest thresholds that a season's key text carries; the usual ones when it carries none or cannot be read.</summary>
    public static LeaderboardChestsConfig GetConf(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return LeaderboardChestsConfig.Default;
        }

        try
        {
            return JsonSerializer.Deserialize(json, JsonTypes.Of<LeaderboardChestsConfig>());
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or ArgumentException)
        {
            Debug.LogError("cannot read LeaderboardChestsConfig: " + json);
            Debug.LogException(exception);
            return LeaderboardChestsConfig.Default;
        }
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", "State", State);
}

/// <summary>The player's result in a finished period.</summary>
public readonly record struct LeaderboardResultInfo
{
    /// <exception cref="JsonException">The rank's reward cannot be read.</exception>
    public LeaderboardResultInfo(int nbUserInGroup, RankedScore score, int userPosition)
    {
        HasValue = true;
        NbUserInGroup = nbUserInGroup;
        Score = score;
        UserPosition = userPosition;
        Reward = string.IsNullOrEmpty(score.Reward)
            ? default
            : JsonSerializer.Deserialize(score.Reward, JsonTypes.Of<LeaderboardReward>());
    }

    public bool HasValue { get; }

    public LeaderboardReward Reward { get; }

    public int NbUserInGroup { get; }

    /// <summary>The player's place in the result, from 1.</summary>
    public int UserPosition { get; }

    public RankedScore? Score { get; }
}

/// <summary>The running period, or, without a value, whether the tournament is in trouble.</summary>
public readonly record struct CurrentPeriodInfo
{
    public CurrentPeriodInfo(DateTime periodEndTime, long id) => (HasValue, PeriodEndTime, Id) = (true, periodEndTime, id);

    public CurrentPeriodInfo(bool isErrorStatus) => IsErrorStatus = isErrorStatus;

    public bool HasValue { get; }

    public DateTime PeriodEndTime { get; }

    public bool IsErrorStatus { get; }

    public long Id { get; }

    public bool IsAlive() => IsAlive(FrameLoop.Current.WallClock.Now);

    public bool IsAlive(DateTime now) => HasValue && now < PeriodEndTime;
}

/// <summary>The period to come, on the local clock.</summary>
public readonly record struct NextPeriodInfo
{
    public NextPeriodInfo(DateTime periodStartTime, TimeSpan duration) =>
        (HasValue, PeriodStartTime, PeriodEndTime) = (true, periodStartTime, periodStartTime + duration);

    public bool HasValue { get; }

    public DateTime PeriodStartTime { get; }

    public DateTime PeriodEndTime { get; }

    public bool IsAlive() => IsAlive(FrameLoop.Current.WallClock.Now);

    public bool IsAlive(DateTime now) => HasValue && PeriodStartTime <= now && now < PeriodEndTime;

    /// <summary>The period starts within [begin, end).</summary>
    public bool WillBeAlive(DateTime begin, DateTime end) => HasValue && begin <= PeriodStartTime && PeriodStartTime < end;
}

/// <summary>The player's tournament score: confirmed by the server, or a local estimate.</summary>
public readonly record struct LeaderboardScore(bool IsSync, int Score)
{
    public bool HasValue { get; } = true;
}

/// <summary>The player's rank, from 1.</summary>
/// <param name="IsResult">The place is that of a finished tournament.</param>
public readonly record struct LeaderboardPosition(int Position, bool IsResult)
{
    public bool HasValue { get; } = true;
}

public readonly record struct UserInfo(string UserId)
{
    public bool HasValue { get; } = true;

    public override string ToString() => "UserId: " + UserId;
}
