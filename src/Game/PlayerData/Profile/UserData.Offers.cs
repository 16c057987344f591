namespace PlayerData;

// The state of ads, offers and gifts.
public sealed partial class UserData
{
    public CustomReactiveProperty<bool> ADRemovalEnabled => field ??= ReactiveFlag("tavrel.core.ad_removal_enabled");

    public string ADRemovalPurchaseMode
    {
        get => Get("tavrel.core.ad_removal_purchase_mode", "None");
        set => Set("tavrel.core.ad_removal_purchase_mode", value);
    }

    public long CountForADRemovalPopup
    {
        get => Get("tavrel.core.count_for_ad_removal_popup", -1L);
        set => Set("tavrel.core.count_for_ad_removal_popup", value);
    }

    public long NextLevelForInterstitial
    {
        get => GetLong("tavrel.core.next_level_for_interstitial");
        set => Set("tavrel.core.next_level_for_interstitial", value);
    }

    public long NextDailyPuzzleGameCountForInterstitial
    {
        get => GetLong("next_daily_puzzle_game_count_for_interstitial");
        set => Set("next_daily_puzzle_game_count_for_interstitial", value);
    }

    public long RemainingRewardedVideoCount
    {
        get => GetLong("tavrel.core.remaining_rewarded_video_count");
        set => Set("tavrel.core.remaining_rewarded_video_count", value);
    }

    /// <summary>In hours since 1970.</summary>
    public long LastRewardedVideoRefreshDate
    {
        get => Get("tavrel.core.last_rewarded_video_refresh_date", -1L);
        set => Set("tavrel.core.last_rewarded_video_refresh_date", value);
    }

    public long RewardedVideoWatchedCount
    {
        get => GetLong("rewarded_video_watched_count");
        set => Set("rewarded_video_watched_count", value);
    }

    public long EndGameRewardedVideoStep
    {
        get => GetLong("end_game_rewarded_video_step");
        set => Set("end_game_rewarded_video_step", value);
    }

    public long RewardedLaunchStepCounter
    {
        get => Get("rewarded_launch_step_counter", 5L);
        set => Set("rewarded_launch_step_counter", value);
    }

    public long GameCountSinceSpecialOffer
    {
        get => GetLong("game_count_since_special_offer");
        set => Set("game_count_since_special_offer", value);
    }

    public CustomReactiveProperty<long> PiggyBankCurrentAmount => field ??= ReactiveCount("piggybank_current_amount");

    public bool PiggyBankPurchased { get => GetBool("piggybank_purchased"); set => Set("piggybank_purchased", value); }

    /// <summary>In seconds since 1970; 0 until the piggy bank is unlocked.</summary>
    public long PiggyBankUnlockTimestamp { get => GetLong("piggybank_unlock_timestamp"); set => Set("piggybank_unlock_timestamp", value); }

    /// <summary>The store transactions whose goods are in this profile, until the store has been told so.</summary>
    public IReadOnlyList<string> UnconfirmedPurchases
    {
        get => GetString("unconfirmed_purchases").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        set => Set("unconfirmed_purchases", string.Join('\n', value));
    }

    public int LastSeenUpdateReward { get => GetInt("last_seen_update_reward"); set => Set("last_seen_update_reward", value); }

    /// <summary>In hours since 1970.</summary>
    public long LastDailyBonusDisplayDate
    {
        get => GetLong("tavrel.core.last_daily_bonus_display_date");
        set => Set("tavrel.core.last_daily_bonus_display_date", value);
    }
}
