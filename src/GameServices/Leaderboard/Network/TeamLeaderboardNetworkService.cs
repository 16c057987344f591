using System.Globalization;
using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Models;

namespace Tavrel.GameServices.Leaderboard.Network;

public sealed class TeamLeaderboardNetworkService(
    ServiceClient client, ICache<AddTeamScoreInfo> addScoreCache, IAuthenticationNetworkService authentication, FrameLoop loop)
    : ITeamLeaderboardNetworkService
{
    private readonly LeaderboardCalls calls = new(client, "/TeamLeaderboard/", authentication);
    private readonly ScoreSender<AddTeamScoreInfo> scores = new(addScoreCache, authentication, loop);
    private readonly BusyFlag isGettingTeamStatus = new(loop);

    public Task<IReadOnlyDictionary<int, AddTeamScoreResponse>> AddTeamScoreAsync(
        string gameId, IReadOnlyList<int> seasonIds, string teamId, double score, long? userLevel, CancellationToken token)
    {
        var level = userLevel?.ToString(CultureInfo.InvariantCulture);
        return scores.SendAsync(
            seasonIds,
            score,
            seasonId => AddTeamScoreAsync(gameId, teamId, seasonId, score, userLevel, token),
            (seasonId, userId) => new AddTeamScoreInfo(Guid.NewGuid(), gameId, teamId, seasonId, userId, score, level),
            token);
    }

    public Task<AddTeamScoreResponse> AddTeamScoreAsync(
        string gameId, string teamId, int seasonId, double score, long? userLevel, CancellationToken token)
    {
        var body = new AddTeamScoreRequest(gameId, seasonId, teamId, score, userLevel);
        return calls.SendAsync<AddTeamScoreResponse>("AddTeamScore", gameId, seasonId, body, token);
    }

    /// <summary>The queued level is not sent again: the player may have reported a higher one since.</summary>
    public Task RetryFailedAddTeamScores(CancellationToken token) => scores.RetryAsync(
        (pending, sum) => AddTeamScoreAsync(pending.GameId, pending.TeamId, pending.SeasonId, sum, userLevel: null, token),
        token);

    public async Task<GetCurrentTeamGroupResponse> GetCurrentGroupAsync(string gameId, int seasonId, string teamId, CancellationToken token)
    {
        var response = await calls.PostAsync<GetCurrentTeamGroupResponse>("GetCurrentGroup", gameId, seasonId, teamId, token);
        return response with
        {
            TeamScores = [.. response.TeamScores.OrderByDescending(team => (team.Score, team.LastPlayedTimestamp))],
            MemberScores = [.. response.MemberScores.Order()],
        };
    }

    public Task<GetTeamStatusResponse> GetTeamStatusAsync(string gameId, string teamId, int? seasonId, CancellationToken token) =>
        isGettingTeamStatus.RunAsync(() => calls.PostAsync<GetTeamStatusResponse>("GetTeamStatus", gameId, seasonId, teamId, token), token);

    public async Task<GetLastPeriodTeamResultResponse> GetLastPeriodResultAsync(
        string gameId, int seasonId, string teamId, CancellationToken token)
    {
        var response = await calls.PostAsync<GetLastPeriodTeamResultResponse>("GetLastPeriodResult", gameId, seasonId, teamId, token);
        return response with
        {
            TeamScores = [.. response.TeamScores.OrderBy(team => team.Rank)],
            MemberScores = [.. response.MemberScores.Order()],
        };
    }

    public Task<SetTeamResultDisplayedResponse> SetResultDisplayedAsync(
        string gameId, int seasonId, string teamId, CancellationToken token) =>
        calls.PostAsync<SetTeamResultDisplayedResponse>("SetResultDisplayed", gameId, seasonId, teamId, token);

    public async Task<GetTopLeaderboardResponse> GetTopLeaderboardAsync(string gameId, string? teamId, CancellationToken token)
    {
        var response = await calls.PostAsync<GetTopLeaderboardResponse>("GetTopLeaderboard", gameId, null, teamId, token);
        return response with { TeamScores = [.. response.TeamScores.OrderBy(team => team.Rank)] };
    }
}

internal sealed record AddTeamScoreRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("tid")] string TeamId,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("ul")] long? UserLevel);
