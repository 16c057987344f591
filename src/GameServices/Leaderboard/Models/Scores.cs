using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

/// <summary>A player in the group of the running period.</summary>
public sealed record UserScore(
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("lp")] long LastPlayedTimestamp) : ServiceRecord;

/// <summary>A player in the result of a finished period.</summary>
public sealed record RankedScore(
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("rk")] int Rank,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("rw")] string? Reward) : ServiceRecord;

/// <summary>A period result that the player has not seen yet.</summary>
public sealed record PendingResult(
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("pid")] long PeriodId,
    [property: JsonPropertyName("lid")] int LeagueId,
    [property: JsonPropertyName("gid")] long GroupId) : ServiceRecord;

/// <summary>The player's place in the current group, counted from 1.</summary>
public sealed record CurrentGroupUserInfo(int Rank, double Score) : ServiceRecord;

[Flags]
public enum UserStatus
{
    None = 0,
    AlreadyInGroupThisPeriod = 2,
    PreviousPeriodResultAvailable = 4,
    GroupIsComputing = 8,
}

public static class UserStatusExtensions
{
    public static bool HasFlags(this UserStatus source, UserStatus flags) => (source & flags) == flags;
}
