namespace Platform.Device;

public interface IDeviceInfo
{
    string Model { get; }

    string OperatingSystem { get; }

    string PlatformName { get; }

    /// <summary>Its name in English; empty where the system names none.</summary>
    string SystemLanguage { get; }

    int MemoryMegabytes { get; }

    /// <summary>Negative when the device cannot tell. May throw.</summary>
    long AvailableBytesInDataFolder();
}
