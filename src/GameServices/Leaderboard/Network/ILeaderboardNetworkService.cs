using Tavrel.GameServices.Leaderboard.Filters;
using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Network;

/// <summary>Seasons and the individual leaderboard. A failure is thrown; an outcome comes back as the answer's status.</summary>
public interface ILeaderboardNetworkService
{
    /// <summary>Keeps only the seasons whose audience the player belongs to.</summary>
    Task<GetActiveSeasonsResponse> GetActiveSeasonsAsync(
        string gameId, LeaderboardType type, IReadOnlyList<IFilter> filters, bool isStrictFilteringEnabled, CancellationToken token);

    /// <inheritdoc cref="GetActiveSeasonsAsync"/>
    Task<GetNextSeasonsResponse> GetNextSeasonsAsync(
        string gameId, LeaderboardType type, IReadOnlyList<IFilter> filters, bool isStrictFilteringEnabled, CancellationToken token);

    Task<GetSeasonResponse> GetSeasonAsync(string gameId, int seasonId, CancellationToken token);

    Task<GetRewardConfigurationResponse> GetRewardConfigurationAsync(string gameId, int rewardConfigurationId, CancellationToken token);

    /// <summary>Answers by season. The seasons that a failure leaves unposted are queued for a retry.</summary>
    Task<IReadOnlyDictionary<int, AddScoreResponse>> AddScoreAsync(
        string gameId, IReadOnlyList<int> seasonIds, double score, CancellationToken token);

    /// <summary>The best score first; of equal scores, the later play.</summary>
    Task<GetCurrentGroupResponse> GetCurrentGroupAsync(string gameId, int seasonId, CancellationToken token);

    Task<GetUserStatusResponse> GetUserStatusAsync(string gameId, int? seasonId, CancellationToken token);

    Task<GetLastPeriodResultResponse> GetLastPeriodResultAsync(string gameId, int seasonId, CancellationToken token);

    Task<SetResultDisplayedResponse> SetResultDisplayedAsync(string gameId, int seasonId, CancellationToken token);
}

/// <summary>The same for teams. Every ranking comes sorted, the best first.</summary>
public interface ITeamLeaderboardNetworkService
{
    Task<IReadOnlyDictionary<int, AddTeamScoreResponse>> AddTeamScoreAsync(
        string gameId, IReadOnlyList<int> seasonIds, string teamId, double score, long? userLevel, CancellationToken token);

    Task<GetCurrentTeamGroupResponse> GetCurrentGroupAsync(string gameId, int seasonId, string teamId, CancellationToken token);

    Task<GetTeamStatusResponse> GetTeamStatusAsync(string gameId, string teamId, int? seasonId, CancellationToken token);

    Task<GetLastPeriodTeamResultResponse> GetLastPeriodResultAsync(string gameId, int seasonId, string teamId, CancellationToken token);

    Task<SetTeamResultDisplayedResponse> SetResultDisplayedAsync(string gameId, int seasonId, string teamId, CancellationToken token);

    Task<GetTopLeaderboardResponse> GetTopLeaderboardAsync(string gameId, string? teamId, CancellationToken token);
}
