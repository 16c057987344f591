using Engine.Storage;
using Platform.Device;

namespace StandIns.Device;

/// <summary>A random identifier for each data folder; nothing is taken from the hardware.</summary>
public sealed class DeviceIdentity(Preferences preferences) : IDeviceIdentity
{
    private const string Key = "device.unique_identifier";

    public string UniqueIdentifier
    {
        get
        {
            if (preferences.GetString(Key) == "")
            {
                preferences.SetString(Key, Guid.NewGuid().ToString("N"));
                preferences.Save();
            }

            return preferences.GetString(Key);
        }
    }
}
