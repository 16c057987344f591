namespace Tracking;

public static partial class AnalyticsHelper
{
    public static string ToPropertyValue(this UpdateReason reason, LevelKindEnum levelKind) =>
        SuffixWithLevelKind(reason.ToPropertyValue(), levelKind);

    public static string ToPropertyValue(this UpdateReason reason) => reason switch
    {
        UpdateReason.WelcomePack or UpdateReason.CollectibleWelcomePack => "WelcomePack",
        UpdateReason.IncentiveCell => "CollectIncentive",
        UpdateReason.CollectiblePurchaseInClovers or UpdateReason.CollectiblePurchaseInCoins => "PurchaseCollectible",
        UpdateReason.CollectibleUnlockRandom => "Event",
        UpdateReason.Connected => "Login",
        UpdateReason.CoffeeBreak => "CoffeeBreak",
        UpdateReason.BasicHintPurchase or UpdateReason.BasicHintUsed => "Hint",
        UpdateReason.LetterHintPurchase or UpdateReason.LetterHintUsed => "LetterHint",
        UpdateReason.RackHintPurchase or UpdateReason.RackHintUsed => "RackHint",
        UpdateReason.ChapterFinished or UpdateReason.WorldFinished => "Next",
        UpdateReason.BountyWord => "Bounty",
        UpdateReason.WateringCanBounty => "WateringCanBounty",
        UpdateReason.DailyBonus => "DailyBonus",
        UpdateReason.WelcomeBack => "WelcomeBack",
        UpdateReason.UpdateReward => "UpdateReward",
        UpdateReason.RewardedVideo => "RewardedVideo",
        UpdateReason.VideoEndPack => "VideoEndPack",
        UpdateReason.CollectibleResale => "SellCollectible",
        UpdateReason.CollectibleReward => "CategoryCollectibleCompleted",
        UpdateReason.RackHintRefund => "RackHintRefund",
        UpdateReason.WateringCanHintUsed => "WateringCanHint",
        UpdateReason.OfferWall => "OfferWall",
        UpdateReason.Survey => "Survey",
        UpdateReason.ReplayDailyPuzzle => "DailyPuzzleReplay",
        UpdateReason.RetryDailyPuzzle => "DailyPuzzleRetry",
        UpdateReason.DailyPuzzleChestOpening => "DailyPuzzleChestOpening",
        UpdateReason.DailyBonusCollectible => "DailyBonusCollectible",
        UpdateReason.PurchasePiggyBank => "PiggyBankPurchase",
        UpdateReason.CollectibleUseDuplicates => "Duplicate",
        UpdateReason.CollectibleCoinCompensation => "CollectibleCoinCompensation",
        UpdateReason.CollectibleFromGameboard => "FromGameboard",
        UpdateReason.LeaderboardReward => "Leaderboard",
        UpdateReason.AvatarSpecialChest => "AvatarSpecialChest",
        UpdateReason.AvatarTrophyChest => "AvatarTrophyChest",
        UpdateReason.LeagueReward => "Team",
        UpdateReason.AdminMessage => "AdminMessage",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>Whether a change of balance was the player's own doing.</summary>
    public static bool IsUserAction(this UpdateReason reason) => reason switch
    {
        UpdateReason.Loading or UpdateReason.WelcomePack or UpdateReason.Debug or UpdateReason.ServerSync
            or UpdateReason.AdminMessage => false,
        _ when Enum.IsDefined(reason) => true,
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };
}
