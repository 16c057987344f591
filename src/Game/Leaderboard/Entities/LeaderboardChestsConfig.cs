using System.Text.Json.Serialization;

namespace Leaderboard.Entities;

/// <summary>The cups of a season at which its three special avatar chests and its trophy chest open.</summary>
public readonly record struct LeaderboardChestsConfig(
    [property: JsonPropertyName("c1")] int SpecialChest1Target,
    [property: JsonPropertyName("c2")] int SpecialChest2Target,
    [property: JsonPropertyName("c3")] int SpecialChest3Target,
    [property: JsonPropertyName("tc")] int TrophyChestTarget)
{
    public static LeaderboardChestsConfig Default { get; } = new(10, 30, 50, 68);

    public static LeaderboardChestsConfig None { get; } = default;

    /// <summary>The cups went from below the target to the target or past it.</summary>
    public static bool UnlockingChest(int oldCount, int newCount, int target) => newCount >= target && oldCount < target;

    public bool UnlockingSpecialChest1(int oldCount, int newCount) => UnlockingChest(oldCount, newCount, SpecialChest1Target);

    public bool UnlockingSpecialChest2(int oldCount, int newCount) => UnlockingChest(oldCount, newCount, SpecialChest2Target);

    public bool UnlockingSpecialChest3(int oldCount, int newCount) => UnlockingChest(oldCount, newCount, SpecialChest3Target);

    public bool UnlockingTrophyChest(int oldCount, int newCount) => UnlockingChest(oldCount, newCount, TrophyChestTarget);
}

/// <summary>What a rank earns: coins, and cups for the season.</summary>
public readonly record struct LeaderboardReward(
    [property: JsonPropertyName("c")] int CoinsCurrency,
    [property: JsonPropertyName("e")] int EventCurrency);
