using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Team.Services;

/// <summary>Everything a player does with teams. Each operation checks eligibility and logs in when needed; none throws.</summary>
public interface ITeamService
{
    Task<Result<TeamFullInfo, ClientBundleError<CreateTeamError>>> CreateTeamAsync(
        string name,
        string description,
        string logo,
        string entryConditions,
        Language language,
        TeamVisibility visibility,
        long minLevelToJoin,
        long userLevel,
        CancellationToken token);

    Task<Result<ClientBundleError<JoinTeamError>>> JoinTeamAsync(string teamId, long userLevel, CancellationToken token);

    Task<Result<QuitTeamResult, ClientBundleError<QuitTeamError>>> QuitTeamAsync(CancellationToken token);

    Task<Result<ClientBundleError<KickTeamMemberError>>> KickTeamMemberAsync(string userId, CancellationToken token);

    Task<Result<TeamInfoWithMembers, ClientBundleError<GetCurrentTeamInfoError>>> GetCurrentTeamInfoAsync(CancellationToken token);

    /// <summary>Answers from memory once the id is known.</summary>
    Task<Result<string, ClientBundleError<GetCurrentTeamInfoError>>> GetCurrentTeamIdAsync(CancellationToken token);

    Task<Result<TeamMember[], ClientBundleError<GetCurrentTeamMembersError>>> GetCurrentTeamMembersAsync(CancellationToken token);

    Task<Result<TeamFullInfo, ClientBundleError<GetTeamFullInfoError>>> GetTeamFullInfoAsync(string teamId, CancellationToken token);

    Task<Result<TeamBasicInfo[], ClientBundleError<GetAvailableTeamsError>>> GetSuggestedTeamsAsync(
        long userLevel, Language language, CancellationToken token);

    Task<Result<TeamBasicInfo[], ClientBundleError<GenericError>>> SearchTeamsByNameAsync(string name, CancellationToken token);

    Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamNameAsync(string name, CancellationToken token);

    Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamDescriptionAsync(string description, CancellationToken token);

    Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamLogoAsync(string logo, CancellationToken token);

    Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamMinLevelToJoinAsync(long minLevelToJoin, CancellationToken token);

    Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamVisibilityAsync(TeamVisibility visibility, CancellationToken token);

    Task<Result<ClientBundleError<SetMemberLevelError>>> SetMemberLevelAsync(long userLevel, CancellationToken token);
}
