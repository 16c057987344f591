using Ad.Services.Rewarded;

namespace Ad.Entities;

/// <summary>
/// Where a video is offered. A reward popup pays the coins of <see cref="Regular"/>, <see cref="DoubleReward"/>, <see cref="CloseShop"/>,
/// <see cref="ChapterEnd"/> and <see cref="BonusWordsDoubleReward"/>; everywhere else, the feature that asked pays.
/// </summary>
public enum RewardedVideoPlacement
{
    Regular = 0,
    DoubleReward = 1,
    CloseShop = 2,
    DailyBonus = 3,
    ChapterEnd = 4,
    HomeRewardedDeprecated = 5,
    DailyPuzzleReplay = 6,
    DailyPuzzleRetry = 7,
    RewardedHintDeprecated = 8,
    BonusWordsDoubleReward = 9,
    Leaderboard = 10,
    Team = 11,
    DailyPuzzleChestOpening = 12,
    Collection = 13,
    CollectionFromGameboard = 14,
}

/// <param name="Placement">The name of a <see cref="RewardedVideoPlacement"/>.</param>
/// <param name="FromLoop">The player asked for one more video from the reward popup of the last.</param>
public sealed record RewardedRequestData(string Placement, Reward Reward, bool FromLoop = false)
{
    public RewardedRequestData(RewardedVideoPlacement placement, int coins = 0)
        : this(placement, coins == 0 ? Reward.None : new Reward(coins, "coins"), fromLoop: false)
    {
    }

    public RewardedRequestData(RewardedVideoPlacement placement, Reward reward, bool fromLoop)
        : this(placement.ToString(), reward, fromLoop)
    {
    }
}

public sealed record RewardedProcessCompletedData(RewardedRequestData RewardedRequestData, bool Completed);

public sealed record RewardedCompletedData(RewardedInfo Rewarded, int CoinsRewardAmount);
