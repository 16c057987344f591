using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Leaderboard.Models;

public enum GetActiveSeasonStatus
{
    Ok = 1,
    GameIdNotFound = 2,
    NoActiveSeason = 3,
}

public enum GetNextSeasonStatus
{
    Ok = 1,
    NoNextSeason = 2,
}

public enum RewardType
{
    ByFixedRank = 1,
}

public sealed record GetActiveSeasonsResponse(
    [property: JsonPropertyName("s")] GetActiveSeasonStatus Status,
    [property: JsonPropertyName("cs")] ActiveSeason[] CurrentSeasons) : ServiceRecord;

public sealed record GetNextSeasonsResponse(
    [property: JsonPropertyName("s")] GetNextSeasonStatus Status,
    [property: JsonPropertyName("ns")] NextSeasonId[] NextSeasons) : ServiceRecord;

public sealed record GetRewardConfigurationResponse(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("gid")] int GameId,
    [property: JsonPropertyName("n")] string? ConfigurationName,
    [property: JsonPropertyName("rt")] RewardType RewardType,
    [property: JsonPropertyName("i")] RewardItem[] RewardItems) : ServiceRecord;

public sealed record RewardItem(
    [property: JsonPropertyName("rk")] int Rank,
    [property: JsonPropertyName("rw")] string? Reward) : ServiceRecord;
