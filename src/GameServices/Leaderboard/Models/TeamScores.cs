using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

public sealed record TeamScore(
    [property: JsonPropertyName("uid")] string TeamId,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("lp")] long LastPlayedTimestamp) : ServiceRecord;

public sealed record MemberScore(
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("lp")] long LastPlayedTimestamp,
    [property: JsonPropertyName("st")] MemberScoreStatus Status) : ServiceRecord, IComparable<MemberScore>
{
    /// <summary>Members who count come first, then the higher whole score, then the later play.</summary>
    public int CompareTo(MemberScore? other) => other is null ? 1 : Place().CompareTo(other.Place());

    private (bool, double, long) Place() => (Status == MemberScoreStatus.NotAllowed, -Math.Truncate(Score), -LastPlayedTimestamp);
}

public sealed record RankedTeamScore(
    [property: JsonPropertyName("uid")] string TeamId,
    [property: JsonPropertyName("rk")] int Rank,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("rw")] string? Reward) : ServiceRecord;

public sealed record RankedMemberScore(
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("rk")] int Rank,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("rw")] string? Reward,
    [property: JsonPropertyName("st")] MemberScoreStatus Status) : ServiceRecord, IComparable<RankedMemberScore>
{
    /// <summary>Members who count come first, then the better rank; a negative rank is no rank.</summary>
    public int CompareTo(RankedMemberScore? other) => other is null ? 1 : Place().CompareTo(other.Place());

    private (bool, long) Place() => (Status == MemberScoreStatus.NotAllowed, Rank < 0 ? long.MaxValue : Rank);
}

public sealed record TopRankedScore(
    [property: JsonPropertyName("uid")] string TeamId,
    [property: JsonPropertyName("rk")] int Rank,
    [property: JsonPropertyName("s")] double Score) : ServiceRecord;

public sealed record TeamPendingResult(
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("pid")] long PeriodId,
    [property: JsonPropertyName("lid")] int LeagueId,
    [property: JsonPropertyName("gid")] long GroupId) : ServiceRecord;

public enum MemberScoreStatus
{
    Allowed = 1,
    NotAllowed = 2,
}

[Flags]
public enum TeamStatus
{
    None = 0,
    AlreadyInGroupThisPeriod = 2,
    PreviousPeriodResultAvailable = 4,
    GroupIsComputing = 8,
}

public static class TeamStatusExtensions
{
    public static bool HasFlags(this TeamStatus source, TeamStatus flags) => (source & flags) == flags;
}
