namespace Tavrel.GameServices.Team.Models;

/// <summary>997, 998 and 999 share bits with the flags: compare with them before testing a flag.</summary>
[Flags]
public enum CreateTeamError
{
    Error = 2,
    NameIsBadBehaviour = 4,
    NameIsTooLong = 8,
    NameIsTooShort = 16,
    DescriptionIsBadBehaviour = 32,
    DescriptionIsTooLong = 64,
    AlreadyInAnotherTeam = 128,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

/// <inheritdoc cref="CreateTeamError"/>
[Flags]
public enum UpdateTeamError
{
    Error = 2,
    NameIsBadBehaviour = 4,
    NameIsTooLong = 8,
    NameIsTooShort = 16,
    DescriptionIsBadBehaviour = 32,
    DescriptionIsTooLong = 64,
    UserNotInTeam = 128,
    InvalidPermission = 256,
    LogoIsTooLong = 512,
    MinLevelToJoinIsTooLow = 1024,
    VisibilityIsInvalid = 2048,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum JoinTeamError
{
    AlreadyInAnotherTeam = 2,
    AlreadyInThisTeam = 3,
    InvalidTeamId = 4,
    LevelRequirementNotMet = 5,
    MaximumMemberReached = 6,
    Error = 99,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum QuitTeamResult
{
    Ok = 1,
    OwnerChanged = 2,
    LastMemberLeft = 4,
}

public enum QuitTeamError
{
    UserNotInTeam = 3,
    Error = 99,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum KickTeamMemberError
{
    UserNotInTeam = 3,
    InvalidPermission = 5,
    Error = 99,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetCurrentTeamInfoError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetCurrentTeamMembersError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetTeamFullInfoError
{
    TeamNotFound = 1,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum GetAvailableTeamsError
{
    AlreadyInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum SetMemberLevelError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum PrepareToShowSuggestedTeamsListError
{
    AlreadyInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public enum PrepareToShowCurrentTeamMembersListError
{
    NotInTeam = 2,
    UserNotEligible = 997,
    ServiceUnavailable = 998,
    InnerException = 999,
}
