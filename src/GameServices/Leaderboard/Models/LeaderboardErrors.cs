namespace Tavrel.GameServices.Leaderboard.Models;

public enum GetCurrentSeasonInfoError
{
    GameIdNotFound = 2,
    NoActiveSeason = 3,
    NoActivePeriod = 4,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetNextSeasonInfoError
{
    NoNextSeason = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum SetResultDisplayedError
{
    AlreadyMarked = 2,
    NoResultToMark = 3,
    NotInTeam = 4,
    Error = 99,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetCurrentGroupUserInfoError
{
    GameIdNotFound = 1,
    SeasonNotFound = 2,
    GroupNotFound = 3,
    PeriodFinished = 4,
    SeasonFinished = 5,
    InvalidConfiguration = 6,
    UserHasNotPlayedThisPeriod = 7,
    NoActivePeriod = 8,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum IncreaseTeamScoreError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetTeamStatusError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetLastTeamPeriodTeamResultError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}
