using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine.Storage;
using Platform.Device;

namespace StandIns.Device;

/// <summary>
/// A desktop cannot post once the game has gone, so this keeps what would be posted, when and with which words, in a file of the data
/// folder. Those whose time has come count as shown in the tray. The permission is the system's notification switch.
/// </summary>
public sealed class LocalNotificationsStandIn(DataFolder folder, NotificationSettingsStandIn settings, WallClock clock, Log log)
    : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonTypeInfo<List<LocalNotification>> Json =
        JsonTypes.Of<List<LocalNotification>>(new() { WriteIndented = true, TypeInfoResolver = JsonTypes.Resolver });
    private readonly List<NotificationChannel> channels = [];
    private List<LocalNotification>? notifications;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>Every notification that the system holds, the soonest first.</summary>
    public IReadOnlyList<LocalNotification> Notifications => [.. Held.OrderBy(notification => notification.FireTime)];

    public int PermissionRequests { get; private set; }

    private List<LocalNotification> Held => notifications ??= Read();

    private string Path => folder.PathOf(FileName);

    public void RegisterChannel(NotificationChannel channel)
    {
        channels.RemoveAll(known => known.Id == channel.Id);
        channels.Add(channel);
    }

    public NotificationStatus GetStatus(int id) => Held.FirstOrDefault(notification => notification.Id == id) switch
    {
        null => NotificationStatus.Unknown,
        var notification when notification.FireTime > clock.Now => NotificationStatus.Scheduled,
        _ => NotificationStatus.Delivered,
    };

    public void Schedule(LocalNotification notification) => Change(held =>
    {
        held.RemoveAll(known => known.Id == notification.Id);
        held.Add(notification);
    });

    public void Cancel(int id) => Change(held => held.RemoveAll(known => known.Id == id));

    public void CancelAllScheduled() => Change(held => held.RemoveAll(known => known.FireTime > clock.Now));

    public void CancelAllDisplayed() => Change(held => held.RemoveAll(known => known.FireTime <= clock.Now));

    public bool HasPermission(string permission) => settings.IsEnabled;

    public void RequestPermission(string permission)
    {
        PermissionRequests++;
        log.Info($"[Test notifications] The game asks for {permission}; the system's notification switch answers.");
    }

    private List<LocalNotification> Read()
    {
        try
        {
            return File.Exists(Path) ? JsonSerializer.Deserialize(File.ReadAllText(Path), Json) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Warning($"[Test notifications] {FileName} cannot be read, and starts afresh: {exception.Message}");
            return [];
        }
    }

    private void Change(Action<List<LocalNotification>> change)
    {
        change(Held);
        try
        {
            AtomicFile.Write(Path, JsonSerializer.Serialize(Held, Json));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Test notifications] {FileName} cannot be written: {exception.Message}");
        }
    }
}
