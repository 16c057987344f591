using Engine.Nodes;
using Tavrel.GameServices.Lists;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.UI;

namespace Tavrel.GameServices.Team.Lists;

public delegate TItemModel CreateTeamItemModelFromWebServicesInfosFunc<out TItemModel>(
    TeamBasicInfo teamBasicInfo, string ownerDisplayName);

/// <summary>Fills the list of teams to join, with suggestions or with what a search found. After an error the list is as it was.</summary>
public interface ITeamUiService
{
    Task<Result<ClientBundleError<PrepareToShowSuggestedTeamsListError>>> PrepareToShowSuggestedTeamsListAsync(
        long userLevel, Language language, CancellationToken token);

    Task<Result<ClientBundleError<GenericError>>> PrepareToShowSearchedByNameTeamsListAsync(string name, CancellationToken token);
}

public sealed class TeamUiServiceBuilder(TeamServiceBuilder team, UserServiceBuilder user, UserDelegateManager userHooks)
    : ListServiceBuilder<ITeamUiService>
{
    public ITeamUiService Build<TItemExposer, TItemModel>(
        StickyItemAsyncList<TItemExposer, TItemModel> list,
        CreateTeamItemModelFromWebServicesInfosFunc<TItemModel> createModel,
        UpdateItemViewFromItemModelAsyncFunc<TItemExposer, TItemModel, bool> updateRow) where TItemExposer : Node =>
        Keep(() => new TeamUiService<TItemModel>(DrawnBy(list, updateRow), createModel, team.TeamService, new UserRows(user, userHooks)));
}

public sealed class TeamUiService<TItemModel>(
    IStickyList<TItemModel> list,
    CreateTeamItemModelFromWebServicesInfosFunc<TItemModel> createModel,
    ITeamService teamService,
    UserRows users) : ITeamUiService
{
    public Task<Result<ClientBundleError<PrepareToShowSuggestedTeamsListError>>> PrepareToShowSuggestedTeamsListAsync(
        long userLevel, Language language, CancellationToken token) =>
        ShowAsync<GetAvailableTeamsError, PrepareToShowSuggestedTeamsListError>(
            teamService.GetSuggestedTeamsAsync(userLevel, language, token), token);

    public Task<Result<ClientBundleError<GenericError>>> PrepareToShowSearchedByNameTeamsListAsync(string name, CancellationToken token) =>
        ShowAsync<GenericError, GenericError>(teamService.SearchTeamsByNameAsync(name, token), token);

    private Task<Result<ClientBundleError<TError>>> ShowAsync<TLookupError, TError>(
        Task<Result<TeamBasicInfo[], ClientBundleError<TLookupError>>> lookup, CancellationToken token)
        where TLookupError : struct, Enum
        where TError : struct, Enum =>
        Errors<TError>.CatchAsync(async () =>
        {
            if (!(await lookup).TryUnwrap(out var teams, out var error))
            {
                return Errors<TError>.Like(error);
            }

            await users.FillAsync(list, teams, team => team.OwnerId, pinnedId: null, (team, owner) => createModel(team, owner.Name), token);
            return Errors<TError>.None;
        });
}
