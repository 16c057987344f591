using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Network;

/// <summary>The calls under one path of the leaderboard service. Without <paramref name="authentication"/> they are anonymous.</summary>
public sealed class LeaderboardCalls(ServiceClient client, string prefix, IAuthenticationNetworkService? authentication)
{
    /// <summary>Sends the usual body, of which whatever is null is left out.</summary>
    public Task<T> PostAsync<T>(string call, string gameId, int? seasonId, string? teamId, CancellationToken token) =>
        SendAsync<T>(call, gameId, seasonId, new CallRequest(gameId, seasonId, teamId), token);

    /// <summary>The game and the season travel as query tags too.</summary>
    public async Task<T> SendAsync<T>(string call, string gameId, int? seasonId, object body, CancellationToken token)
    {
        var tags = seasonId is { } id
            ? QueryStringTagHelper.GetGameIdAndSeasonIdTags(gameId, id)
            : QueryStringTagHelper.GetGameIdTag(gameId);
        return await client.PostAsync<T>(prefix + call, body, tags, authentication?.GetUserToken(), token);
    }
}

/// <summary>What most calls send; whatever is null is left out.</summary>
internal sealed record CallRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("sid")] int? SeasonId,
    [property: JsonPropertyName("tid")] string? TeamId);
