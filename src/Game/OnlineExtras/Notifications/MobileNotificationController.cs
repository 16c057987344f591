using Engine.Storage;
using Platform.Device;

namespace MobileNotification;

/// <summary>One notification to post. A negative delay means: do not show, and take back one already posted under the id.</summary>
public readonly record struct MobileNotificationData(
    int Identifier, string Title, string Text, TimeSpan Delay, string SmallIcon, string LargeIcon);

/// <summary>
/// The game's one way to the system's notifications: it asks once for the permission, clears the tray when the player comes back,
/// and posts, replaces or takes back notifications.
/// </summary>
public sealed class MobileNotificationController(
    ILocalNotifications notifications, IPushMessaging pushMessaging, Preferences preferences, FrameLoop loop, Log log)
    : AbstractController<MobileNotificationController>
{
    public const string PermissionKey = "android.permission.POST_NOTIFICATIONS";
    public const string ChannelId = "default";

    private readonly Subject<MobileNotificationData> scheduler = new();

    public void Schedule(MobileNotificationData data) => scheduler.OnNext(data);

    public void CancelAllScheduled() => notifications.CancelAllScheduled();

    public void ClearReceivedNotifications() => notifications.CancelAllDisplayed();

    public void AskForNotification()
    {
        if (preferences.HasKey(PermissionKey))
        {
            return;
        }

        preferences.SetInt(PermissionKey, 1);
        preferences.Save();
        if (!notifications.HasPermission(PermissionKey))
        {
            notifications.RequestPermission(PermissionKey);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        pushMessaging.TokenReceived -= OnTokenReceived;
        pushMessaging.MessageReceived -= OnMessageReceived;
    }

    protected override void InitializeController()
    {
        AskForNotification();
        notifications.CancelAllScheduled();
        notifications.CancelAllDisplayed();
        notifications.RegisterChannel(new NotificationChannel(ChannelId, "General", "General notifications", Importance: 3));
        pushMessaging.TokenReceived += OnTokenReceived;
        pushMessaging.MessageReceived += OnMessageReceived;
        loop.PauseChanged.Where(paused => !paused).Subscribe(_ => ClearReceivedNotifications()).AddTo(Disposable);
        scheduler.Subscribe(Send).AddTo(Disposable);
    }

    private void OnTokenReceived(string token) => log.Info("[Mobile Notification] Received a registration token");

    private void OnMessageReceived(string sender) => log.Info($"[Mobile Notification] Received a new message from: {sender}");

    private void Send(MobileNotificationData data)
    {
        // A clock near the end of the calendar leaves no date to post at.
        if (data.Delay > DateTime.MaxValue - loop.WallClock.Now)
        {
            log.Warning($"[Mobile Notification] {data.Identifier} would fall after the end of the calendar, and is not scheduled");
            return;
        }

        var notification = new LocalNotification(
            data.Identifier,
            data.Title,
            data.Text,
            loop.WallClock.Now + data.Delay,
            ChannelId,
            data.SmallIcon is "" ? null : data.SmallIcon,
            data.LargeIcon is "" ? null : data.LargeIcon);
        switch (notifications.GetStatus(data.Identifier))
        {
            case NotificationStatus.Unavailable or NotificationStatus.Unknown:
                if (data.Delay >= TimeSpan.Zero)
                {
                    notifications.Schedule(notification);
                }

                break;
            case NotificationStatus.Scheduled or NotificationStatus.Delivered:
                if (data.Delay < TimeSpan.Zero)
                {
                    notifications.Cancel(data.Identifier);
                }
                else
                {
                    notifications.Schedule(notification);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), data.Identifier, "Unknown notification status");
        }
    }
}
