using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Network;

namespace Tavrel.GameServices.Team.Services;

public sealed class TeamService(
    ITeamNetworkService network,
    ILoginService loginService,
    IInternalLoginService internalLoginService,
    GetGameIdFunc getGameId,
    GetUserEligibilityFunc getTeamUserEligibility) : ITeamService
{
    private const CreateTeamError CreationRefusals = CreateTeamError.NameIsBadBehaviour
        | CreateTeamError.NameIsTooLong
        | CreateTeamError.NameIsTooShort
        | CreateTeamError.DescriptionIsBadBehaviour
        | CreateTeamError.DescriptionIsTooLong
        | CreateTeamError.AlreadyInAnotherTeam;

    private readonly CallGuard guard = new(internalLoginService, getTeamUserEligibility);
    private string? currentTeamId;

    /// <summary>Any change of login may be a change of player, whose team must be asked again.</summary>
    public void Initialize() => loginService.UserAuthenticationStatusEvent.Subscribe(_ => currentTeamId = null);

    public Task<Result<TeamFullInfo, ClientBundleError<CreateTeamError>>> CreateTeamAsync(
        string name,
        string description,
        string logo,
        string entryConditions,
        Language language,
        TeamVisibility visibility,
        long minLevelToJoin,
        long userLevel,
        CancellationToken token) =>
        guard.RunAsync<TeamFullInfo, CreateTeamError>(async () =>
        {
            var response = await network.CreateTeamAsync(
                getGameId(), name, description, logo, entryConditions, language, visibility, minLevelToJoin, userLevel, token);
            if (!response.Status.HasFlags(CreateTeamStatus.Ok) || response.TeamBasicInfo is not { } team)
            {
                return Errors.Of(CreateTeamError.Error | ((CreateTeamError)response.Status & CreationRefusals));
            }

            currentTeamId = team.Id;
            return team;
        }, token);

    public Task<Result<ClientBundleError<JoinTeamError>>> JoinTeamAsync(string teamId, long userLevel, CancellationToken token) =>
        guard.RunAsync(async () =>
        {
            var status = (await network.JoinTeamAsync(getGameId(), teamId, userLevel, token)).Status;
            if (status == AddTeamMemberStatus.Ok)
            {
                currentTeamId = teamId;
            }

            return Errors<JoinTeamError>.UnlessOk(status);
        }, token);

    public Task<Result<QuitTeamResult, ClientBundleError<QuitTeamError>>> QuitTeamAsync(CancellationToken token) =>
        guard.RunAsync<QuitTeamResult, QuitTeamError>(async () =>
        {
            var status = (await network.QuitCurrentTeamAsync(getGameId(), token)).Status;
            if (!Enum.IsDefined((QuitTeamResult)status))
            {
                return Errors<QuitTeamError>.Like(status);
            }

            currentTeamId = null;
            return (QuitTeamResult)status;
        }, token);

    public Task<Result<ClientBundleError<KickTeamMemberError>>> KickTeamMemberAsync(string userId, CancellationToken token) =>
        guard.RunAsync(
            async () => Errors<KickTeamMemberError>.UnlessOk((await network.RemoveTeamMemberAsync(getGameId(), userId, token)).Status),
            token);

    public Task<Result<TeamInfoWithMembers, ClientBundleError<GetCurrentTeamInfoError>>> GetCurrentTeamInfoAsync(CancellationToken token) =>
        guard.RunAsync<TeamInfoWithMembers, GetCurrentTeamInfoError>(
            async () => (await network.GetCurrentTeamInfoAsync(getGameId(), token)).TeamInfo is { } team
                ? team
                : ForgetTeam(GetCurrentTeamInfoError.NotInTeam),
            token);

    public Task<Result<string, ClientBundleError<GetCurrentTeamInfoError>>> GetCurrentTeamIdAsync(CancellationToken token) =>
        guard.RunAsync<string, GetCurrentTeamInfoError>(
            async () => currentTeamId is { } known
                ? known
                : (await GetCurrentTeamInfoAsync(token)).Map(team => currentTeamId = team.BasicInfo.Id),
            token);

    public Task<Result<TeamMember[], ClientBundleError<GetCurrentTeamMembersError>>> GetCurrentTeamMembersAsync(CancellationToken token) =>
        guard.RunAsync<TeamMember[], GetCurrentTeamMembersError>(
            async () => await network.GetCurrentTeamMembersAsync(getGameId(), token) switch
            {
                { Status: GetCurrentTeamMembersStatus.Ok, Members: var members } => members,
                { Status: GetCurrentTeamMembersStatus.NotInTeam } => ForgetTeam(GetCurrentTeamMembersError.NotInTeam),
                var other => throw Errors.Unknown(other.Status),
            },
            token);

    public Task<Result<TeamFullInfo, ClientBundleError<GetTeamFullInfoError>>> GetTeamFullInfoAsync(
        string teamId, CancellationToken token) =>
        guard.RunAsync<TeamFullInfo, GetTeamFullInfoError>(
            async () => (await network.GetTeamFullInfoAsync(getGameId(), teamId, token)).TeamInfo is { } team
                ? team
                : Errors.Of(GetTeamFullInfoError.TeamNotFound),
            token);

    public Task<Result<TeamBasicInfo[], ClientBundleError<GetAvailableTeamsError>>> GetSuggestedTeamsAsync(
        long userLevel, Language language, CancellationToken token) =>
        guard.RunAsync<TeamBasicInfo[], GetAvailableTeamsError>(async () =>
        {
            var response = await network.GetAvailableTeamsAsync(getGameId(), userLevel, language, token);
            return response.Status == GetAvailableTeamStatus.Ok ? response.Teams : Errors<GetAvailableTeamsError>.Like(response.Status);
        }, token);

    public Task<Result<TeamBasicInfo[], ClientBundleError<GenericError>>> SearchTeamsByNameAsync(string name, CancellationToken token) =>
        guard.RunAsync<TeamBasicInfo[], GenericError>(
            async () => (await network.SearchTeamsByNameAsync(getGameId(), name, token)).Teams,
            token);

    public Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamNameAsync(string name, CancellationToken token) =>
        EditAsync(TeamEdit.Name, name, token);

    public Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamDescriptionAsync(string description, CancellationToken token) =>
        EditAsync(TeamEdit.Description, description, token);

    public Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamLogoAsync(string logo, CancellationToken token) =>
        EditAsync(TeamEdit.Logo, logo, token);

    public Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamMinLevelToJoinAsync(long minLevelToJoin, CancellationToken token) =>
        EditAsync(TeamEdit.MinLevelToJoin, minLevelToJoin, token);

    public Task<Result<ClientBundleError<UpdateTeamError>>> SetTeamVisibilityAsync(TeamVisibility visibility, CancellationToken token) =>
        EditAsync(TeamEdit.Visibility, visibility, token);

    public Task<Result<ClientBundleError<SetMemberLevelError>>> SetMemberLevelAsync(long userLevel, CancellationToken token) =>
        guard.RunAsync<SetMemberLevelError>(async () =>
        {
            var status = (await network.SetMemberLevelAsync(getGameId(), userLevel, token)).Status;
            return status == UpdateMemberLevelStatus.NotInTeam
                ? ForgetTeam(SetMemberLevelError.NotInTeam)
                : Errors<SetMemberLevelError>.UnlessOk(status);
        }, token);

    private Task<Result<ClientBundleError<UpdateTeamError>>> EditAsync(TeamEdit edit, object value, CancellationToken token) =>
        guard.RunAsync<UpdateTeamError>(async () =>
        {
            if (!(await GetCurrentTeamIdAsync(token)).TryUnwrap(out var teamId))
            {
                throw new InvalidOperationException("Could not get team id");
            }

            var status = (await network.EditTeamAsync(getGameId(), teamId, edit, value, token)).Status;
            var refusals = edit.Refusals | UpdateTeamError.UserNotInTeam | UpdateTeamError.InvalidPermission;
            return status.HasFlags(UpdateTeamStatus.Ok)
                ? Errors<UpdateTeamError>.None
                : Errors.Of(UpdateTeamError.Error | ((UpdateTeamError)status & refusals));
        }, token);

    private ClientBundleError<TError> ForgetTeam<TError>(TError notInTeam) where TError : struct, Enum
    {
        currentTeamId = null;
        return Errors.Of(notInTeam);
    }
}
