namespace Platform.Device;

/// <summary>What the system knows of a notification id.</summary>
public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A notification to show at <see cref="FireTime"/>, local time. A new one with the id of another replaces it.</summary>
public sealed record LocalNotification(
    int Id, string Title, string Text, DateTime FireTime, string Channel, string? SmallIcon = null, string? LargeIcon = null);

/// <summary>The system's notifications of the game, which outlive it, and its permission to post them.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    NotificationStatus GetStatus(int id);

    void Schedule(LocalNotification notification);

    void Cancel(int id);

    /// <summary>Those that have not fired yet.</summary>
    void CancelAllScheduled();

    /// <summary>Those that the tray shows.</summary>
    void CancelAllDisplayed();

    bool HasPermission(string permission);

    /// <summary>Asks the player; the answer comes later, and nobody waits for it.</summary>
    void RequestPermission(string permission);
}

/// <summary>The hosted backend's push messages, which the game only notes.</summary>
public interface IPushMessaging
{
    /// <summary>Gives the new registration token each time the backend changes it.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Gives the sender of each message.</summary>
    event Action<string>? MessageReceived;

    /// <summary>This device's registration token.</summary>
    /// <exception cref="PushMessagingException">The backend could not be reached.</exception>
    Task<string> GetTokenAsync(CancellationToken cancellationToken);
}

/// <summary>The push-messaging service's own failure.</summary>
public sealed class PushMessagingException(string message) : Exception(message);
