using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Filters;
using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Network;

public sealed class LeaderboardNetworkService(
    ServiceClient client, ICache<AddScoreInfo> addScoreCache, IAuthenticationNetworkService authentication, FrameLoop loop)
    : ILeaderboardNetworkService
{
    private readonly LeaderboardCalls config = new(client, "/Config/", authentication: null);
    private readonly LeaderboardCalls calls = new(client, "/Leaderboard/", authentication);
    private readonly ScoreSender<AddScoreInfo> scores = new(addScoreCache, authentication, loop);
    private readonly BusyFlag isGettingUserStatus = new(loop);

    public async Task<GetActiveSeasonsResponse> GetActiveSeasonsAsync(
        string gameId, LeaderboardType type, IReadOnlyList<IFilter> filters, bool isStrictFilteringEnabled, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(filters);
        var response = await GetSeasonsAsync<GetActiveSeasonsResponse>("GetActiveSeasons", gameId, type, token);
        var seasons = response.CurrentSeasons.Where(season => season.Filters.Matches(filters, isStrictFilteringEnabled)).ToArray();
        return new GetActiveSeasonsResponse(seasons.Length == 0 ? GetActiveSeasonStatus.NoActiveSeason : response.Status, seasons);
    }

    public async Task<GetNextSeasonsResponse> GetNextSeasonsAsync(
        string gameId, LeaderboardType type, IReadOnlyList<IFilter> filters, bool isStrictFilteringEnabled, CancellationToken token)
    {
        var response = await GetSeasonsAsync<GetNextSeasonsResponse>("GetNextSeasons", gameId, type, token);
        var seasons = response.NextSeasons.Where(season => season.Filters.Matches(filters, isStrictFilteringEnabled)).ToArray();
        return new GetNextSeasonsResponse(seasons.Length == 0 ? GetNextSeasonStatus.NoNextSeason : response.Status, seasons);
    }

    public Task<GetSeasonResponse> GetSeasonAsync(string gameId, int seasonId, CancellationToken token) =>
        config.SendAsync<GetSeasonResponse>("GetSeason", gameId, seasonId, new SeasonRequest(seasonId), token);

    public Task<GetRewardConfigurationResponse> GetRewardConfigurationAsync(
        string gameId, int rewardConfigurationId, CancellationToken token) =>
        config.SendAsync<GetRewardConfigurationResponse>("GetReward", gameId, null, new RewardRequest(rewardConfigurationId), token);

    public Task<IReadOnlyDictionary<int, AddScoreResponse>> AddScoreAsync(
        string gameId, IReadOnlyList<int> seasonIds, double score, CancellationToken token) => scores.SendAsync(
            seasonIds,
            score,
            seasonId => AddScore(gameId, seasonId, score, token),
            (seasonId, userId) => new AddScoreInfo(Guid.NewGuid(), gameId, seasonId, userId, score),
            token);

    public Task RetryFailedAddScores(CancellationToken token) =>
        scores.RetryAsync((pending, sum) => AddScore(pending.GameId, pending.SeasonId, sum, token), token);

    public async Task<GetCurrentGroupResponse> GetCurrentGroupAsync(string gameId, int seasonId, CancellationToken token)
    {
        var response = await calls.PostAsync<GetCurrentGroupResponse>("GetCurrentGroup", gameId, seasonId, null, token);
        return response with { GroupScores = [.. response.GroupScores.OrderByDescending(user => (user.Score, user.LastPlayedTimestamp))] };
    }

    public Task<GetUserStatusResponse> GetUserStatusAsync(string gameId, int? seasonId, CancellationToken token) =>
        isGettingUserStatus.RunAsync(() => calls.PostAsync<GetUserStatusResponse>("GetUserStatus", gameId, seasonId, null, token), token);

    public async Task<GetLastPeriodResultResponse> GetLastPeriodResultAsync(string gameId, int seasonId, CancellationToken token)
    {
        var response = await calls.PostAsync<GetLastPeriodResultResponse>("GetLastPeriodResult", gameId, seasonId, null, token);
        return response with { Scores = [.. response.Scores.OrderBy(user => user.Rank)] };
    }

    public Task<SetResultDisplayedResponse> SetResultDisplayedAsync(string gameId, int seasonId, CancellationToken token) =>
        calls.PostAsync<SetResultDisplayedResponse>("SetResultDisplayed", gameId, seasonId, null, token);

    private Task<T> GetSeasonsAsync<T>(string call, string gameId, LeaderboardType type, CancellationToken token) =>
        config.SendAsync<T>(call, gameId, null, new SeasonsRequest(gameId, type), token);

    private Task<AddScoreResponse> AddScore(string gameId, int seasonId, double score, CancellationToken token) =>
        calls.SendAsync<AddScoreResponse>("AddScore", gameId, seasonId, new AddScoreRequest(gameId, seasonId, score), token);
}

// The bodies of the calls, under the service's own short keys.
internal sealed record SeasonRequest([property: JsonPropertyName("sid")] int SeasonId);

internal sealed record RewardRequest([property: JsonPropertyName("rcid")] int RewardConfigurationId);

internal sealed record SeasonsRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("lt")] LeaderboardType Type);

internal sealed record AddScoreRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("s")] double Score);
