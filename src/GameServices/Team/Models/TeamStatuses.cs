namespace Tavrel.GameServices.Team.Models;

[Flags]
public enum CreateTeamStatus
{
    Ok = 1,
    Error = 2,
    NameIsBadBehaviour = 4,
    NameIsTooLong = 8,
    NameIsTooShort = 16,
    DescriptionIsBadBehaviour = 32,
    DescriptionIsTooLong = 64,
    AlreadyInAnotherTeam = 128,
}

[Flags]
public enum UpdateTeamStatus
{
    Ok = 1,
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
}

public enum AddTeamMemberStatus
{
    Ok = 1,
    AlreadyInAnotherTeam = 2,
    AlreadyInThisTeam = 3,
    InvalidTeamId = 4,
    LevelRequirementNotMet = 5,
    MaximumMemberReached = 6,
    InvalidRole = 7,
    RoleCannotAddMember = 8,
    MustBeInTeamToAddMember = 9,
    Error = 99,
}

public enum RemoveTeamMemberStatus
{
    Ok = 1,
    OwnerChanged = 2,
    UserNotInTeam = 3,
    LastMemberLeft = 4,
    InvalidPermission = 5,
    Error = 99,
}

public enum GetAvailableTeamStatus
{
    Ok = 1,
    AlreadyInTeam = 2,
}

public enum GetCurrentTeamMembersStatus
{
    Ok = 1,
    NotInTeam = 2,
}

public enum UpdateMemberLevelStatus
{
    Ok = 1,
    NotInTeam = 2,
}

public static class CreateTeamStatusExtensions
{
    public static bool HasFlags(this CreateTeamStatus source, CreateTeamStatus flags) => (source & flags) == flags;
}

public static class UpdateTeamStatusExtensions
{
    public static bool HasFlags(this UpdateTeamStatus source, UpdateTeamStatus flags) => (source & flags) == flags;
}
