using Engine.Nodes;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Lists;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.UI;
using TopError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowTopLeaderboardRankedListError;

namespace Tavrel.GameServices.Leaderboard.Lists;

public delegate TItemModel CreateTopTeamItemModelFromWebServicesInfosFunc<out TItemModel>(
    int rank, string teamId, double score, string displayName, string? logo);

/// <summary>Fills the list of the best teams, with the player's team pinned when it is among them.</summary>
public interface ITeamTopLeaderboardUiService
{
    Task<Result<ClientBundleError<TopError>>> PrepareToShowTopLeaderboardRankedList(CancellationToken token);
}

public sealed class TeamTopLeaderboardUiServiceBuilder(
    LeaderboardServiceBuilder leaderboard, TeamServiceBuilder team, UserServiceBuilder user, TeamDelegateManager teamHooks)
    : ListServiceBuilder<ITeamTopLeaderboardUiService>
{
    public ITeamTopLeaderboardUiService Build<TItemExposer, TItemModel>(
        StickyItemAsyncList<TItemExposer, TItemModel> list,
        CreateTopTeamItemModelFromWebServicesInfosFunc<TItemModel> createModel,
        UpdateItemViewFromItemModelAsyncFunc<TItemExposer, TItemModel, bool> updateRow) where TItemExposer : Node =>
        Keep(() => new TeamTopLeaderboardUiService<TItemModel>(
            DrawnBy(list, updateRow),
            createModel,
            user.AuthenticationNetworkService,
            leaderboard.TeamLeaderboardNetworkService,
            team.TeamService,
            new TeamRows(user, team, teamHooks)));
}

public sealed class TeamTopLeaderboardUiService<TItemModel>(
    IStickyList<TItemModel> list,
    CreateTopTeamItemModelFromWebServicesInfosFunc<TItemModel> createModel,
    IAuthenticationNetworkService authentication,
    ITeamLeaderboardNetworkService network,
    ITeamService teamService,
    TeamRows teams) : ITeamTopLeaderboardUiService
{
    public Task<Result<ClientBundleError<TopError>>> PrepareToShowTopLeaderboardRankedList(CancellationToken token) =>
        Errors<TopError>.CatchAsync(async () =>
        {
            if (!(await teamService.GetCurrentTeamIdAsync(token)).TryUnwrap(out var teamId, out var error)
                && error.Error != GetCurrentTeamInfoError.NotInTeam)
            {
                return RankedLists.AsListError<TopError>(error);
            }

            var top = await network.GetTopLeaderboardAsync(authentication.GetGameId(), teamId, token);
            if (top.Status is not (GetTopLeaderboardStatus.Ok or GetTopLeaderboardStatus.TeamNotRanked))
            {
                return Errors<TopError>.Like(top.Status);
            }

            await teams.FillAsync(list, top.TeamScores, team => team.TeamId, teamId, Row, token);
            return Errors<TopError>.None;
        });

    private TItemModel Row(TopRankedScore team, RowLabel row) => createModel(row.Rank, team.TeamId, team.Score, row.Name, row.Picture);
}
