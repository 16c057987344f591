namespace Tavrel.GameServices.Leaderboard.Models;

public enum PrepareToShowCurrentGroupRankedListError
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

public enum PrepareToShowLastPeriodResultRankedListError
{
    NoResultToDisplay = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum PrepareToShowCurrentTeamGroupRankedListError
{
    GameIdNotFound = 1,
    SeasonNotFound = 2,
    GroupNotFound = 3,
    PeriodFinished = 4,
    SeasonFinished = 5,
    InvalidConfiguration = 6,
    TeamHasNotPlayedThisPeriod = 7,
    NoActivePeriod = 8,
    NotInTeam = 9,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum PrepareToShowLastPeriodTeamResultRankedListError
{
    NoResultToDisplay = 2,
    NotInTeam = 3,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum PrepareToShowTopLeaderboardRankedListError
{
    NotEnabled = 3,
    Error = 99,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}
