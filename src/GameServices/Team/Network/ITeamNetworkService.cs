using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Team.Network;

/// <summary>One request a call. A failure is thrown; a refusal comes back as the answer's status.</summary>
public interface ITeamNetworkService
{
    Task<CreateTeamResponse> CreateTeamAsync(
        string gameId,
        string name,
        string description,
        string logo,
        string entryConditions,
        Language language,
        TeamVisibility visibility,
        long minLevelToJoin,
        long userLevel,
        CancellationToken token);

    /// <summary>Members come by level, the highest first, then by arrival.</summary>
    Task<GetCurrentTeamInfoResponse> GetCurrentTeamInfoAsync(string gameId, CancellationToken token);

    /// <summary>Asks only for the teams that are not cached. Unknown ids are left out.</summary>
    Task<GetTeamsMinimalInfoResponse> GetTeamsMinimalInfoAsync(string gameId, IReadOnlyList<string>? teamIds, CancellationToken token);

    Task<GetTeamFullInfoResponse> GetTeamFullInfoAsync(string gameId, string teamId, CancellationToken token);

    Task<StatusResponse<AddTeamMemberStatus>> JoinTeamAsync(string gameId, string teamId, long userLevel, CancellationToken token);

    Task<StatusResponse<RemoveTeamMemberStatus>> QuitCurrentTeamAsync(string gameId, CancellationToken token);

    Task<GetAvailableTeamsResponse> GetAvailableTeamsAsync(string gameId, long userLevel, Language language, CancellationToken token);

    /// <summary>Edits the caller's own team; the id is not sent, and only tells which cached name to forget.</summary>
    Task<StatusResponse<UpdateTeamStatus>> EditTeamAsync(
        string gameId, string teamId, TeamEdit edit, object value, CancellationToken token);

    /// <inheritdoc cref="GetCurrentTeamInfoAsync"/>
    Task<GetCurrentTeamMembersResponse> GetCurrentTeamMembersAsync(string gameId, CancellationToken token);

    Task<StatusResponse<RemoveTeamMemberStatus>> RemoveTeamMemberAsync(string gameId, string userId, CancellationToken token);

    Task<SearchTeamsByNameResponse> SearchTeamsByNameAsync(string gameId, string name, CancellationToken token);

    Task<StatusResponse<UpdateMemberLevelStatus>> SetMemberLevelAsync(string gameId, long userLevel, CancellationToken token);
}
