using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

public enum SetScoreStatus
{
    Ok = 1,
    NewGroup = 2,
    SeasonNotFound = 3,
    NoActivePeriod = 4,
    SeasonFinished = 5,
    InvalidConfiguration = 6,
}

public enum GetGroupScoreStatus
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

public enum PeriodResultStatus
{
    Ok = 1,
    NoResultToDisplay = 2,
}

public enum PeriodResultMarkStatus
{
    Ok = 1,
    AlreadyMarked = 2,
    NoResultToMark = 3,
    Error = 99,
}

public sealed record AddScoreResponse(
    [property: JsonPropertyName("ss")] SetScoreStatus ScoreStatus,
    [property: JsonPropertyName("ns")] double NewScore) : ServiceRecord;

public sealed record GetCurrentGroupResponse(
    [property: JsonPropertyName("s")] GetGroupScoreStatus Status,
    [property: JsonPropertyName("gs")] UserScore[] GroupScores) : ServiceRecord;

public sealed record GetUserStatusResponse(
    [property: JsonPropertyName("us")] UserStatus UserStatus,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("prs")] int[] PendingResultSeasonIds,
    [property: JsonPropertyName("pr")] PendingResult[] PendingResults) : ServiceRecord;

public sealed record GetLastPeriodResultResponse(
    [property: JsonPropertyName("st")] PeriodResultStatus Status,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("pid")] long PeriodId,
    [property: JsonPropertyName("lid")] long LeagueId,
    [property: JsonPropertyName("sc")] RankedScore[] Scores) : ServiceRecord;

public sealed record SetResultDisplayedResponse([property: JsonPropertyName("s")] PeriodResultMarkStatus Status) : ServiceRecord;
