using System.Text.Json;
using System.Text.Json.Serialization;

namespace Leaderboard.Entities;

/// <summary>What a period's rank wins: coins, and the league's own currency (cups for a player, watering cans for a team).</summary>
public readonly record struct LeaderboardReward(
    [property: JsonPropertyName("c")] int CoinsCurrency,
    [property: JsonPropertyName("e")] int EventCurrency)
{
    /// <summary>Reads the reward text of a ranked score. An empty text wins nothing; a damaged one is logged and wins nothing.</summary>
    public static LeaderboardReward Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<LeaderboardReward>(text);
        }
        catch (JsonException exception)
        {
            Debug.LogException(new FormatException($"Unreadable reward \"{text}\"", exception));
            return default;
        }
    }
}
