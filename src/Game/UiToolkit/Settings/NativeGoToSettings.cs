using Platform.Device;

namespace PlayerSettings;

public interface INativeGoToSettingsWrapper
{
    /// <summary>Opens the system's page for the game's notifications, and tells whether it could.</summary>
    bool GoToNotificationsSettings();

    bool AreNotificationsEnabled();
}

/// <summary>The system's notification settings, on whichever platform this is. One without any answers false to both questions.</summary>
public sealed class NativeGoToSettings : INativeGoToSettingsWrapper
{
    internal const string Tag = "[NativeGoToSettings]";

    private readonly INativeGoToSettingsWrapper? wrapper;

    public NativeGoToSettings(IDeviceInfo device, INotificationSettings settings)
    {
        wrapper = device.PlatformName switch
        {
            "Android" => new AndroidNativeGoToSettingsWrapper(settings),
            "iOS" => new IosNativeGoToSettingsWrapper(),
            _ => null,
        };
        if (wrapper != null)
        {
            Debug.Log($"{Tag} {wrapper.GetType().Name}");
        }
    }

    public bool GoToNotificationsSettings() => wrapper?.GoToNotificationsSettings() ?? false;

    public bool AreNotificationsEnabled() => wrapper?.AreNotificationsEnabled() ?? false;
}

public sealed class AndroidNativeGoToSettingsWrapper(INotificationSettings settings) : INativeGoToSettingsWrapper
{
    public bool GoToNotificationsSettings() => Ask(settings.Open);

    public bool AreNotificationsEnabled() => Ask(settings.AreNotificationsEnabled);

    private static bool Ask(Func<bool> call)
    {
        try
        {
            return call();
        }
        catch (Exception exception)
        {
            Debug.LogError($"{NativeGoToSettings.Tag} Error getting notifications status : {exception.Message}");
            Debug.LogException(exception);
            return false;
        }
    }
}

public sealed class IosNativeGoToSettingsWrapper : INativeGoToSettingsWrapper
{
    public bool GoToNotificationsSettings() => true;

    public bool AreNotificationsEnabled() => true;
}
