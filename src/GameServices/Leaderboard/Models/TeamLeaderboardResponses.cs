using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

public enum SetTeamScoreStatus
{
    Ok = 1,
    NewGroup = 2,
    SeasonNotFound = 3,
    NoActivePeriod = 4,
    SeasonFinished = 5,
    InvalidConfiguration = 6,
    TeamNotFound = 7,
    NotAllowedToPlay = 8,
    CannotJoinLeague = 9,
}

public enum GetTeamGroupScoreStatus
{
    Ok = 1,
    SeasonNotFound = 2,
    GroupNotFound = 3,
    PeriodFinished = 4,
    SeasonFinished = 5,
    InvalidConfiguration = 6,
    UserHasNotPlayedThisPeriod = 7,
    NoActivePeriod = 8,
}

public enum PeriodTeamResultStatus
{
    Ok = 1,
    NoResultToDisplay = 2,
}

public enum PeriodTeamResultMarkStatus
{
    Ok = 1,
    AlreadyMarked = 2,
    NoResultToMark = 3,
    Error = 99,
}

public enum GetTopLeaderboardStatus
{
    Ok = 1,
    TeamNotRanked = 2,
    NotEnabled = 3,
    Error = 99,
}

public sealed record AddTeamScoreResponse(
    [property: JsonPropertyName("ss")] SetTeamScoreStatus TeamScoreStatus,
    [property: JsonPropertyName("ns")] double NewScore,
    [property: JsonPropertyName("nus")] double NewUserScore) : ServiceRecord;

public sealed record GetCurrentTeamGroupResponse(
    [property: JsonPropertyName("s")] GetTeamGroupScoreStatus Status,
    [property: JsonPropertyName("ts")] TeamScore[] TeamScores,
    [property: JsonPropertyName("ms")] MemberScore[] MemberScores) : ServiceRecord;

public sealed record GetTeamStatusResponse(
    [property: JsonPropertyName("ts")] TeamStatus TeamStatus,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("us")] double UserScore,
    [property: JsonPropertyName("uss")] MemberScoreStatus UserScoreStatus,
    [property: JsonPropertyName("prs")] int[] PendingResultSeasonIds,
    [property: JsonPropertyName("pr")] TeamPendingResult[] PendingResults) : ServiceRecord;

public sealed record GetLastPeriodTeamResultResponse(
    [property: JsonPropertyName("st")] PeriodTeamResultStatus Status,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("pid")] long PeriodId,
    [property: JsonPropertyName("lid")] long LeagueId,
    [property: JsonPropertyName("ts")] RankedTeamScore[] TeamScores,
    [property: JsonPropertyName("ms")] RankedMemberScore[] MemberScores) : ServiceRecord;

public sealed record SetTeamResultDisplayedResponse([property: JsonPropertyName("s")] PeriodTeamResultMarkStatus Status) : ServiceRecord;

public sealed record GetTopLeaderboardResponse(
    [property: JsonPropertyName("s")] GetTopLeaderboardStatus Status,
    [property: JsonPropertyName("ts")] TopRankedScore[] TeamScores) : ServiceRecord;
