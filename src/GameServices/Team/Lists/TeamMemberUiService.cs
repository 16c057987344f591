using Engine.Nodes;
using Tavrel.GameServices.Lists;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.UI;
using MembersError = Tavrel.GameServices.Team.Models.PrepareToShowCurrentTeamMembersListError;

namespace Tavrel.GameServices.Team.Lists;

public delegate TItemModel CreateTeamMemberItemModelFromWebServicesInfosFunc<out TItemModel>(
    TeamMember memberInfo, int rank, string displayName, string? pictureId);

/// <summary>Fills the list of the player's team mates, the highest level first, with the player's row pinned.</summary>
public interface ITeamMemberUiService
{
    Task<Result<ClientBundleError<MembersError>>> PrepareToShowCurrentTeamMembersListAsync(CancellationToken token);
}

public sealed class TeamMemberUiServiceBuilder(TeamServiceBuilder team, UserServiceBuilder user, UserDelegateManager userHooks)
    : ListServiceBuilder<ITeamMemberUiService>
{
    public ITeamMemberUiService Build<TItemExposer, TItemModel>(
        StickyItemAsyncList<TItemExposer, TItemModel> list,
        CreateTeamMemberItemModelFromWebServicesInfosFunc<TItemModel> createModel,
        UpdateItemViewFromItemModelAsyncFunc<TItemExposer, TItemModel, bool> updateRow) where TItemExposer : Node =>
        Keep(() => new TeamMemberUiService<TItemModel>(
            DrawnBy(list, updateRow), createModel, team.TeamService, new UserRows(user, userHooks)));
}

public sealed class TeamMemberUiService<TItemModel>(
    IStickyList<TItemModel> list,
    CreateTeamMemberItemModelFromWebServicesInfosFunc<TItemModel> createModel,
    ITeamService teamService,
    UserRows users) : ITeamMemberUiService
{
    public Task<Result<ClientBundleError<MembersError>>> PrepareToShowCurrentTeamMembersListAsync(CancellationToken token) =>
        Errors<MembersError>.CatchAsync(async () =>
        {
            if (!(await teamService.GetCurrentTeamMembersAsync(token)).TryUnwrap(out var members, out var error))
            {
                return Errors<MembersError>.Like(error);
            }

            await users.FillAsync(list, members, member => member.UserId, users.PlayerId, Row, token);
            return Errors<MembersError>.None;
        });

    private TItemModel Row(TeamMember member, RowLabel row) => createModel(member, row.Rank, row.Name, row.Picture);
}
