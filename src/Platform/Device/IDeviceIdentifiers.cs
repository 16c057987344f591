namespace Platform.Device;

/// <summary>The identifiers that analytics reports. Each may fail; the tasks end on the main thread, on a later frame.</summary>
public interface IDeviceIdentifiers
{
    string GetAndroidId();

    Task<string> GetPersistentUuidAsync();

    Task<string> GetAmidAsync();

    Task<string> GetAppSetIdAsync();

    Task<string> GetGaidAsync();
}
