namespace PlayerData;

// The player's wishes about reminders. The tournament and the collection ask for these too, under the same keys.
public sealed partial class UserData
{
    public bool LeaderboardNotificationsEnabled
    {
        get => GetBool("leaderboard_notifications_enabled");
        set => Set("leaderboard_notifications_enabled", value);
    }

    public bool CollectionNotificationsEnabled
    {
        get => GetBool("collection_notifications_enabled");
        set => Set("collection_notifications_enabled", value);
    }

    /// <summary>Asks that the tournament's notifications be turned on at the next start.</summary>
    public CustomReactiveProperty<bool> LeaderboardNotificationsEnableRequired =>
        field ??= ReactiveFlag("leaderboard_notifs_enable_required");

    /// <summary>Asks that the collection's notifications be turned on at the next start.</summary>
    public CustomReactiveProperty<bool> CollectionNotificationsEnableRequired =>
        field ??= ReactiveFlag("collection_notifs_enable_required");
}
