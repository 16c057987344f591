using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Services;

public sealed partial class LeaderboardService : IIndividualLeaderboardService
{
    public Task<Result<AddScoreResponse, ClientBundleError<GenericError>>> IncreaseScoreAsync(
        double scoreIncreaseAmount, CancellationToken token) =>
        leaderboardGuard.RunAsync<AddScoreResponse, GenericError>(async () =>
        {
            var seasonIds = await GetSeasonsToScoreAsync(LeaderboardType.Individual, () => Task.CompletedTask, token);
            var answers = await network.AddScoreAsync(getGameId(), seasonIds, scoreIncreaseAmount, token);
            return answers[seasonIds[0]] is { ScoreStatus: SetScoreStatus.Ok or SetScoreStatus.NewGroup } answer
                ? answer
                : throw new InvalidOperationException($"Score was not updated for individual season {seasonIds[0]}");
        }, token);

    public Task<Result<GetUserStatusResponse, ClientBundleError<GenericError>>> GetUserStatusAsync(
        int? seasonId, CancellationToken token) =>
        leaderboardGuard.RunAsync<GetUserStatusResponse, GenericError>(async () =>
        {
            seasonId ??= await GetCurrentSeasonIdsAsync(LeaderboardType.Individual, token);
            return await network.GetUserStatusAsync(getGameId(), seasonId, token);
        }, token);

    public Task<Result<GetLastPeriodResultResponse, ClientBundleError<GenericError>>> GetLastPeriodResultAsync(
        int seasonId, CancellationToken token) =>
        leaderboardGuard.RunAsync<GetLastPeriodResultResponse, GenericError>(
            async () => await network.GetLastPeriodResultAsync(getGameId(), seasonId, token),
            token);

    public Task<Result<ClientBundleError<SetResultDisplayedError>>> SetResultDisplayedAsync(int seasonId, CancellationToken token) =>
        leaderboardGuard.RunAsync(async () =>
        {
            var answer = await network.SetResultDisplayedAsync(getGameId(), seasonId, token);
            return Errors<SetResultDisplayedError>.UnlessOk(answer.Status);
        }, token);

    public Task<Result<CurrentGroupUserInfo, ClientBundleError<GetCurrentGroupUserInfoError>>> GetCurrentGroupUserInfoAsync(
        CancellationToken token) =>
        leaderboardGuard.RunAsync<CurrentGroupUserInfo, GetCurrentGroupUserInfoError>(async () =>
        {
            if (!(await GetFirstCurrentSeasonAsync(LeaderboardType.Individual, token)).TryUnwrap(out var current, out var error))
            {
                return AsGroupError<GetCurrentGroupUserInfoError>(error);
            }

            if (current.CurrentPeriod == null)
            {
                return Errors.Of(GetCurrentGroupUserInfoError.NoActivePeriod);
            }

            var group = await network.GetCurrentGroupAsync(getGameId(), current.Season.Id, token);
            if (group.Status != GetGroupScoreStatus.Ok)
            {
                return Errors<GetCurrentGroupUserInfoError>.Like(group.Status);
            }

            var userId = authentication.GetUserId();
            return Array.FindIndex(group.GroupScores, user => user.UserId == userId) is >= 0 and var index
                ? new CurrentGroupUserInfo(index + 1, group.GroupScores[index].Score)
                : throw new InvalidOperationException("Could not get user info in current group");
        }, token);
}
