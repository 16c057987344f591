using Engine.Storage;
using Platform.Device;
using UiToolkit;

namespace StandIns.Device;

/// <summary>
/// Keeps the system's notification switch in the preferences. Its page pauses the game, as leaving it would. The setting
/// <c>device.notificationsAllowed</c> turns the switch off for a run, until its page turns it on, so that a player can see what the
/// game does without notifications.
/// </summary>
public sealed class NotificationSettingsStandIn(Preferences preferences, Stage stage, FrameLoop loop, Settings settings) : INotificationSettings
{
    private const string Key = "stand_in.notifications_enabled";

    private bool startsOff = !settings.Get<DeviceSettings>("device").NotificationsAllowed;

    public bool Fails { get; set; }

    public bool IsEnabled
    {
        get => !startsOff && preferences.GetInt(Key, 1) != 0;
        set
        {
            startsOff = false;
            preferences.SetInt(Key, value ? 1 : 0);
            preferences.Save();
        }
    }

    public bool Open()
    {
        ShowAsync(new NotificationSettingsSheet(AreNotificationsEnabled())).Forget();
        return true;
    }

    public bool AreNotificationsEnabled() =>
        Fails ? throw new InvalidOperationException("The system's settings do not answer.") : IsEnabled;

    private async Task ShowAsync(NotificationSettingsSheet sheet)
    {
        await loop.NextFrame();
        loop.AnnouncePause(true);
        await sheet.ShowAsync(stage);
        IsEnabled = sheet.AllowToggle.IsOn;
        loop.AnnouncePause(false);
    }
}

public sealed class NotificationSettingsSheet : SystemSheet
{
    public NotificationSettingsSheet(bool isEnabled) : base(Theme.Dimmer)
    {
        AllowToggle.SetSelected(isEnabled);
        Add(new PopupFrame
        {
            Kit.Heading(Texts.TestSystem.SettingsTitle),
            Kit.Well(
                new Row(Theme.Gap) { Kit.Value(Texts.TestSystem.AllowNotifications, Align.Start).Flexible(), AllowToggle }.FillWidth()),
            CloseButton,
        });
    }

    public ImprovedToggle AllowToggle { get; } = Kit.Switch();

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    protected override void OnBack() => Dismiss();
}

/// <summary>How the stand-in device starts.</summary>
/// <param name="NotificationsAllowed">Whether the system lets the game post notifications; false turns its switch off at start.</param>
public sealed record DeviceSettings(bool NotificationsAllowed);
