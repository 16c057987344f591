using System.Text.Json;
using Leaderboard.Entities;

namespace TeamLeague;

public static class RewardText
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
            return JsonSerializer.Deserialize(text, JsonTypes.Of<LeaderboardReward>());
        }
        catch (JsonException exception)
        {
            Debug.LogException(new FormatException($"Unreadable reward \"{text}\"", exception));
            return default;
        }
    }
}
