using Engine.Nodes;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Lists;
using Tavrel.GameServices.Team.Services;
using Tavrel.UI;
using GroupError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowCurrentTeamGroupRankedListError;
using ResultError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowLastPeriodTeamResultRankedListError;

namespace Tavrel.GameServices.Leaderboard.Lists;

public delegate TTeamItemModel CreateTeamLeaderboardItemModelFromWebServicesInfosFunc<out TTeamItemModel>(
    int rank, string teamId, double score, long lastPlayedTimeStamp, string displayName, string? logo, string? reward);

public delegate TMemberItemModel CreateTeamMemberLeaderboardItemModelFromWebServicesInfosFunc<out TMemberItemModel>(
    int rank,
    string memberId,
    double score,
    long lastPlayedTimeStamp,
    string displayName,
    string? pictureId,
    string? reward,
    MemberScoreStatus status);

/// <summary>Fills the league's list of teams, then its list of the player's team mates, each with the player's own row pinned.</summary>
public interface ITeamLeaderboardUiService
{
    Task<Result<ClientBundleError<GroupError>>> PrepareToShowCurrentTeamGroupRankedList(CancellationToken token);

    Task<Result<ClientBundleError<ResultError>>> PrepareToShowLastPeriodTeamResultRankedList(int seasonId, CancellationToken token);
}

public sealed class TeamLeaderboardUiServiceBuilder(
    LeaderboardServiceBuilder leaderboard,
    TeamServiceBuilder team,
    UserServiceBuilder user,
    LeaderboardDelegateManager hooks,
    TeamDelegateManager teamHooks,
    UserDelegateManager userHooks) : ListServiceBuilder<ITeamLeaderboardUiService>
{
    public ITeamLeaderboardUiService Build<TTeamItemExposer, TTeamItemModel, TMemberItemExposer, TMemberItemModel>(
        StickyItemAsyncList<TTeamItemExposer, TTeamItemModel> teamList,
        StickyItemAsyncList<TMemberItemExposer, TMemberItemModel> memberList,
        CreateTeamLeaderboardItemModelFromWebServicesInfosFunc<TTeamItemModel> createTeamModel,
        UpdateItemViewFromItemModelAsyncFunc<TTeamItemExposer, TTeamItemModel, bool> updateTeamRow,
        CreateTeamMemberLeaderboardItemModelFromWebServicesInfosFunc<TMemberItemModel> createMemberModel,
        UpdateItemViewFromItemModelAsyncFunc<TMemberItemExposer, TMemberItemModel, bool> updateMemberRow)
        where TTeamItemExposer : Node
        where TMemberItemExposer : Node =>
        Keep(() => new TeamLeaderboardUiService<TTeamItemModel, TMemberItemModel>(
            DrawnBy(teamList, updateTeamRow),
            DrawnBy(memberList, updateMemberRow),
            createTeamModel,
            createMemberModel,
            leaderboard,
            team.TeamService,
            new TeamRows(user, team, teamHooks),
            new UserRows(user, userHooks),
            hooks));
}

public sealed class TeamLeaderboardUiService<TTeamItemModel, TMemberItemModel>(
    IStickyList<TTeamItemModel> teamList,
    IStickyList<TMemberItemModel> memberList,
    CreateTeamLeaderboardItemModelFromWebServicesInfosFunc<TTeamItemModel> createTeamModel,
    CreateTeamMemberLeaderboardItemModelFromWebServicesInfosFunc<TMemberItemModel> createMemberModel,
    LeaderboardServiceBuilder leaderboard,
    ITeamService teamService,
    TeamRows teams,
    UserRows users,
    LeaderboardDelegateManager hooks) : ITeamLeaderboardUiService
{
    public Task<Result<ClientBundleError<GroupError>>> PrepareToShowCurrentTeamGroupRankedList(CancellationToken token) =>
        leaderboard.LeaderboardService.ForRunningPeriodAsync<GroupError>(LeaderboardType.Team, async (seasonId, rewardId) =>
        {
            if (!(await teamService.GetCurrentTeamIdAsync(token)).TryUnwrap(out var teamId, out var error))
            {
                return RankedLists.AsListError<GroupError>(error);
            }

            var group = await leaderboard.TeamLeaderboardNetworkService.GetCurrentGroupAsync(users.GameId, seasonId, teamId, token);
            if (group.Status != GetTeamGroupScoreStatus.Ok)
            {
                return group.Status == GetTeamGroupScoreStatus.UserHasNotPlayedThisPeriod
                    ? Errors.Of(GroupError.TeamHasNotPlayedThisPeriod)
                    : Errors<GroupError>.Like(group.Status);
            }

            var rewards = await leaderboard.LeaderboardNetworkService.RewardsByRankAsync(users.GameId, rewardId, token);
            await teams.FillAsync(teamList, group.TeamScores, team => team.TeamId, teamId, Row, token);
            await FillMembersAsync(group.MemberScores, token);
            return Errors<GroupError>.None;

            TTeamItemModel Row(TeamScore team, RowLabel row) => createTeamModel(
                row.Rank, team.TeamId, team.Score, team.LastPlayedTimestamp, row.Name, row.Picture, rewards.GetValueOrDefault(row.Rank));
        }, token);

    public Task<Result<ClientBundleError<ResultError>>> PrepareToShowLastPeriodTeamResultRankedList(
        int seasonId, CancellationToken token) =>
        Errors<ResultError>.CatchAsync(async () =>
        {
            if (!(await teamService.GetCurrentTeamIdAsync(token)).TryUnwrap(out var teamId, out var error))
            {
                return RankedLists.AsListError<ResultError>(error);
            }

            var result = await leaderboard.TeamLeaderboardNetworkService.GetLastPeriodResultAsync(users.GameId, seasonId, teamId, token);
            if (result.Status != PeriodTeamResultStatus.Ok)
            {
                return Errors<ResultError>.Like(result.Status);
            }

            var members = result.MemberScores.Select(
                member => new MemberScore(member.UserId, member.Score, RankedLists.NoTimestamp, member.Status));
            await teams.FillAsync(teamList, result.TeamScores, team => team.TeamId, teamId, Row, token);
            await FillMembersAsync([.. members], token);
            return Errors<ResultError>.None;

            TTeamItemModel Row(RankedTeamScore team, RowLabel row) =>
                createTeamModel(row.Rank, team.TeamId, team.Score, RankedLists.NoTimestamp, row.Name, row.Picture, team.Reward);
        });

    private async Task FillMembersAsync(MemberScore[] members, CancellationToken token)
    {
        var rewards = await hooks.GetTeamLeaderboardMemberRewardsFunc(token);
        await users.FillAsync(memberList, members, member => member.UserId, users.PlayerId, Row, token);

        TMemberItemModel Row(MemberScore member, RowLabel row) => createMemberModel(
            row.Rank,
            member.UserId,
            member.Score,
            member.LastPlayedTimestamp,
            row.Name,
            row.Picture,
            rewards.GetValueOrDefault(row.Rank),
            member.Status);
    }
}
