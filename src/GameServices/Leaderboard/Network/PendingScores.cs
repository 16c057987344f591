using System.Globalization;
using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.Leaderboard.Network;

/// <summary>A score that could not be posted to one season and waits in a queue file.</summary>
public interface IPendingScore : ICacheable
{
    string GameId { get; }

    string? TeamId => null;

    int SeasonId { get; }

    string UserId { get; }

    double Score { get; }
}

public sealed record AddScoreInfo(
    [property: JsonPropertyName("id")] Guid Id,
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("s")] double Score) : ServiceRecord, IPendingScore
{
    public string GetCacheKey() => Id.ToString();
}

public sealed record AddTeamScoreInfo(
    [property: JsonPropertyName("id")] Guid Id,
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("tid")] string TeamId,
    [property: JsonPropertyName("sid")] int SeasonId,
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("s")] double Score,
    [property: JsonPropertyName("ul")] string? UserLevelText) : ServiceRecord, IPendingScore
{
    [JsonIgnore]
    public long? UserLevel => long.TryParse(UserLevelText, CultureInfo.InvariantCulture, out var level) ? level : null;

    public string GetCacheKey() => Id.ToString();
}
