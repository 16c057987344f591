using Engine.Nodes;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Lists;
using Tavrel.UI;
using GroupError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowCurrentGroupRankedListError;
using ResultError = Tavrel.GameServices.Leaderboard.Models.PrepareToShowLastPeriodResultRankedListError;

namespace Tavrel.GameServices.Leaderboard.Lists;

public delegate TItemModel CreateIndividualLeaderboardItemModelFromWebServicesInfosFunc<out TItemModel>(
    int rank, string userId, double userScore, long lastPlayedTimeStamp, string displayName, string? pictureId, string? reward);

/// <summary>Fills the tournament's list, with the player's row pinned. After an error the list is as it was.</summary>
public interface IIndividualLeaderboardUiService
{
    Task<Result<ClientBundleError<GroupError>>> PrepareToShowCurrentGroupRankedListAsync(CancellationToken token);

    Task<Result<ClientBundleError<ResultError>>> PrepareToShowLastPeriodResultRankedListAsync(int seasonId, CancellationToken token);
}

public sealed class IndividualLeaderboardUiServiceBuilder(
    LeaderboardServiceBuilder leaderboard, UserServiceBuilder user, LeaderboardDelegateManager hooks, UserDelegateManager userHooks)
    : ListServiceBuilder<IIndividualLeaderboardUiService>
{
    public IIndividualLeaderboardUiService Build<TItemExposer, TItemModel>(
        StickyItemAsyncList<TItemExposer, TItemModel> list,
        CreateIndividualLeaderboardItemModelFromWebServicesInfosFunc<TItemModel> createModel,
        UpdateItemViewFromItemModelAsyncFunc<TItemExposer, TItemModel, bool> updateRow) where TItemExposer : Node =>
        Keep(() => new IndividualLeaderboardUiService<TItemModel>(
            DrawnBy(list, updateRow),
            createModel,
            leaderboard.LeaderboardService,
            leaderboard.LeaderboardNetworkService,
            new UserRows(user, userHooks),
            hooks.GetLeaderboardUserEligibilityFunc));
}

public sealed class IndividualLeaderboardUiService<TItemModel>(
    IStickyList<TItemModel> list,
    CreateIndividualLeaderboardItemModelFromWebServicesInfosFunc<TItemModel> createModel,
    ILeaderboardConfigurationService configuration,
    ILeaderboardNetworkService network,
    UserRows users,
    GetUserEligibilityFunc isEligible) : IIndividualLeaderboardUiService
{
    public Task<Result<ClientBundleError<GroupError>>> PrepareToShowCurrentGroupRankedListAsync(CancellationToken token) =>
        configuration.ForRunningPeriodAsync<GroupError>(LeaderboardType.Individual, async (seasonId, rewardId) =>
        {
            var rewards = await network.RewardsByRankAsync(users.GameId, rewardId, token);
            var group = await network.GetCurrentGroupAsync(users.GameId, seasonId, token);
            if (group.Status != GetGroupScoreStatus.Ok)
            {
                return Errors<GroupError>.Like(group.Status);
            }

            await users.FillAsync(list, group.GroupScores, user => user.UserId, users.PlayerId, Row, token);
            return Errors<GroupError>.None;

            TItemModel Row(UserScore user, RowLabel row) => createModel(
                row.Rank, user.UserId, user.Score, user.LastPlayedTimestamp, row.Name, row.Picture, rewards.GetValueOrDefault(row.Rank));
        }, token);

    public Task<Result<ClientBundleError<ResultError>>> PrepareToShowLastPeriodResultRankedListAsync(
        int seasonId, CancellationToken token) =>
        Errors<ResultError>.CatchAsync(async () =>
        {
            if (!await isEligible(token))
            {
                return Errors.Of(ResultError.UserNotEligible);
            }

            var result = await network.GetLastPeriodResultAsync(users.GameId, seasonId, token);
            if (result.Status != PeriodResultStatus.Ok)
            {
                return Errors<ResultError>.Like(result.Status);
            }

            await users.FillAsync(list, result.Scores, user => user.UserId, users.PlayerId, Row, token);
            return Errors<ResultError>.None;

            TItemModel Row(RankedScore user, RowLabel row) =>
                createModel(row.Rank, user.UserId, user.Score, RankedLists.NoTimestamp, row.Name, row.Picture, user.Reward);
        });
}
