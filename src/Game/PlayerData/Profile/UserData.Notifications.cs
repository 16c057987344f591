namespace PlayerData;

// The player's wishes about reminders; the tournament's and the collection's own switches lie beside their features.
public sealed partial class UserData
{
    /// <summary>Asks that the collection's notifications be turned on at the next start.</summary>
    public CustomReactiveProperty<bool> CollectionNotificationsEnableRequired =>
        field ??= ReactiveFlag("collection_notifs_enable_required");
}
