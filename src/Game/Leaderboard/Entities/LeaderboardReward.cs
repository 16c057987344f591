using System.Text.Json.Serialization;

namespace Leaderboard.Entities;

/// <summary>What a rank earns: coins, and cups for the season.</summary>
public readonly record struct LeaderboardReward(
    [property: JsonPropertyName("c")] int CoinsCurrency,
    [property: JsonPropertyName("e")] int EventCurrency);
