namespace Platform.Device;

/// <summary>The system's page where the player allows or blocks the game's notifications. Both calls may throw.</summary>
public interface INotificationSettings
{
    /// <summary>Tells whether the page could be opened, without waiting for the player.</summary>
    bool Open();

    bool AreNotificationsEnabled();
}
