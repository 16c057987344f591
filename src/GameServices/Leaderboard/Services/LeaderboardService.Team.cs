using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Services;

public sealed partial class LeaderboardService : ITeamLeaderboardService
{
    public Task<Result<AddTeamScoreResponse, ClientBundleError<IncreaseTeamScoreError>>> IncreaseTeamScoreAsync(
        double scoreIncreaseAmount, long? userLevel, CancellationToken token) =>
        teamGuard.RunAsync(async () =>
        {
            // The level usually travels with the score.
            Task ReportLevelAlone() => userLevel is { } level ? teamService.SetMemberLevelAsync(level, token) : Task.CompletedTask;

            var seasonIds = await GetSeasonsToScoreAsync(LeaderboardType.Team, ReportLevelAlone, token);
            return await WithTeamAsync<AddTeamScoreResponse, IncreaseTeamScoreError>(async teamId =>
            {
                var answers = await teamNetwork.AddTeamScoreAsync(getGameId(), seasonIds, teamId, scoreIncreaseAmount, userLevel, token);
                return answers[seasonIds[0]] is { TeamScoreStatus: SetTeamScoreStatus.Ok or SetTeamScoreStatus.NewGroup } answer
                    ? answer
                    : throw new InvalidOperationException($"Score was not updated for team season {seasonIds[0]}");
            }, token);
        }, token);

    public Task<Result<GetTeamStatusResponse, ClientBundleError<GetTeamStatusError>>> GetTeamStatusAsync(
        int? seasonId, CancellationToken token) =>
        teamGuard.RunAsync(() => WithTeamAsync<GetTeamStatusResponse, GetTeamStatusError>(async teamId =>
        {
            seasonId ??= await GetCurrentSeasonIdsAsync(LeaderboardType.Team, token);
            return await teamNetwork.GetTeamStatusAsync(getGameId(), teamId, seasonId, token);
        }, token), token);

    public Task<Result<GetLastPeriodTeamResultResponse, ClientBundleError<GetLastTeamPeriodTeamResultError>>> GetLastPeriodTeamResultAsync(
        int seasonId, CancellationToken token) =>
        teamGuard.RunAsync(
            () => WithTeamAsync<GetLastPeriodTeamResultResponse, GetLastTeamPeriodTeamResultError>(
                teamId => teamNetwork.GetLastPeriodResultAsync(getGameId(), seasonId, teamId, token), token),
            token);

    public Task<Result<ClientBundleError<SetResultDisplayedError>>> SetTeamResultDisplayedAsync(int seasonId, CancellationToken token) =>
        teamGuard.RunAsync<SetResultDisplayedError>(async () =>
        {
            var marking = await WithTeamAsync<SetTeamResultDisplayedResponse, SetResultDisplayedError>(
                teamId => teamNetwork.SetResultDisplayedAsync(getGameId(), seasonId, teamId, token), token);
            return marking.TryUnwrap(out var answer, out var error) ? Errors<SetResultDisplayedError>.UnlessOk(answer.Status) : error;
        }, token);

    private async Task<Result<T, ClientBundleError<TError>>> WithTeamAsync<T, TError>(Func<string, Task<T>> call, CancellationToken token)
        where TError : struct, Enum =>
        (await teamService.GetCurrentTeamIdAsync(token)).TryUnwrap(out var teamId, out var error)
            ? await call(teamId)
            : Errors<TError>.Like(error);
}
