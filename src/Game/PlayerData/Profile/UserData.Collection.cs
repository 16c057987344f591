namespace PlayerData;

/// <summary>The profile's side of the collection save: its text, and a way to save the whole profile after a pack.</summary>
public interface ICollectiblesUserDataSerialized
{
    string CollectiblesItemCount { get; set; }

    void EndDraw();
}

// The card collection: its save, its flags, and the keys of the two formats before it.
public sealed partial class UserData : ICollectiblesUserDataSerialized
{
    public string CollectiblesItemCount
    {
        get => GetRecords("collectibles_item_count", Collections.CollectiblesSave.IsReadable);
        set => Set("collectibles_item_count", value);
    }

    public bool NewCollectiblesConverted
    {
        get => GetBool("new_collectibles_converted");
        set => Set("new_collectibles_converted", value);
    }

    public bool CollectionDataConverted
    {
        get => GetBool("collection_data_converted");
        set => Set("collection_data_converted", value);
    }

    public bool NewCollectionExplained { get => GetBool("new_collection_explained"); set => Set("new_collection_explained", value); }

    public bool CollectionWelcomePackGiven { get => GetBool("collection_welcome_pack"); set => Set("collection_welcome_pack", value); }

    public bool CollectibleDuplicatesTutorialViewed
    {
        get => GetBool("collectible_duplicates_tutorial_viewed");
        set => Set("collectible_duplicates_tutorial_viewed", value);
    }

    public bool IsCollectionCategoriesRevealedOrUnlockedPopupRequired
    {
        get => GetBool("collection_categories_revealed_or_unlocked_popup_required");
        set => Set("collection_categories_revealed_or_unlocked_popup_required", value);
    }

    public long CollectibleUnclaimedRewardCount
    {
        get => GetLong("collectible_unclaimed_reward_count");
        set => Set("collectible_unclaimed_reward_count", value);
    }

    public bool CollectionNotificationsEnabled
    {
        get => GetBool("collection_notifications_enabled");
        set => Set("collection_notifications_enabled", value);
    }

    /// <summary>The second format: one JSON text.</summary>
    public string CollectiblesCount { get => GetString("collectibles_count"); set => Set("collectibles_count", value); }

    /// <summary>First format: the copies of one card, keyed by the old category's id and the card's place.</summary>
    public long GetCollectibleCount(string item) => GetLong("collectible_count." + item);

    public void SetCollectibleCount(string item, long count) => Set("collectible_count." + item, count);

    /// <summary>First format: whether the old category's reward was taken.</summary>
    public bool GetCollectibleRewardConsumed(string item) => GetBool("collectible_reward_consumed." + item);

    public void SetCollectibleRewardConsumed(string item, bool consumed) => Set("collectible_reward_consumed." + item, consumed);

    /// <summary>Saves the whole profile at once, so that a pack that was drawn is never drawn again after a crash.</summary>
    public void EndDraw() => Write();
}
