using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Leaderboard.Lists;

/// <summary>The steps that the tournament's and the league's lists share.</summary>
internal static class RankedLists
{
    /// <summary>The last-played time of a row of a finished period.</summary>
    public const long NoTimestamp = -1;

    /// <summary>Calls <paramref name="show"/> with the current season and its period's reward table, when a period runs.</summary>
    public static Task<Result<ClientBundleError<TError>>> ForRunningPeriodAsync<TError>(
        this ILeaderboardConfigurationService configuration,
        LeaderboardType type,
        Func<int, int?, Task<Result<ClientBundleError<TError>>>> show,
        CancellationToken token) where TError : struct, Enum =>
        Errors<TError>.CatchAsync(async () =>
        {
            if (!(await configuration.GetCurrentSeasonInfoAsync(type, token)).TryUnwrap(out var current, out var error))
            {
                return LeaderboardService.AsGroupError<TError>(error);
            }

            return current.CurrentPeriod is { } period
                ? await show(current.Season.Id, period.RewardId)
                : Errors<TError>.Like(GetCurrentSeasonInfoError.NoActivePeriod);
        });

    public static async Task<Dictionary<int, string?>> RewardsByRankAsync(
        this ILeaderboardNetworkService network, string gameId, int? rewardId, CancellationToken token)
    {
        var items = rewardId is { } id ? (await network.GetRewardConfigurationAsync(gameId, id, token)).RewardItems : [];
        return items.ToDictionary(item => item.Rank, item => item.Reward);
    }

    /// <summary>Of the team lookup's errors, only an unexpected one carries its exception on.</summary>
    public static ClientBundleError<TError> AsListError<TError>(ClientBundleError<GetCurrentTeamInfoError> error)
        where TError : struct, Enum =>
        error.Error == GetCurrentTeamInfoError.InnerException ? Errors<TError>.Like(error) : Errors<TError>.Like(error.Error);
}
