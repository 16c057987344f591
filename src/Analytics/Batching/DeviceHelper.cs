using Platform.Device;
using Platform.Network;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics.Batching;

/// <summary>Describes the device for the batches.</summary>
internal sealed class DeviceHelper(IDeviceInfo device, IDeviceIdentity identity, INetwork network)
{
    // What many devices answer when they have no identifier of their own.
    private const string BlacklistedIdentifier = "cd9e459ea708a948d5c2f5a6ca8838cf";

    private readonly ulong? availableBytes = AvailableBytesInPersistentDataPath(device);

    public DeviceInfoT DeviceInfo { get; } = new()
    {
        DeviceCode = device.Model,
        Os = device.OperatingSystem,
        Platform = device.PlatformName,
        MemorySize = device.MemoryMegabytes,
        EmbraceId = "",
    };

    public string GetDevicePseudoId(Guid fallback) =>
        identity.UniqueIdentifier == BlacklistedIdentifier ? $"FB-{fallback:N}" : identity.UniqueIdentifier;

    public DeviceStatusT GetDeviceStatus(Preferences preferences, bool diskErrorReported) => new()
    {
        DeviceAvailableBytes = availableBytes ?? 0,
        DeviceAvailableBytesKnown = availableBytes != null,
        DiskErrorReported = diskErrorReported,
        NetworkReachability = (Data.NetworkReachability)network.Reachability,
        LastUnsentBatchIndex = preferences.OldestBatchIndex,
        CurrentBatchIndex = preferences.CurrentBatchIndex,
    };

    private static ulong? AvailableBytesInPersistentDataPath(IDeviceInfo device)
    {
        try
        {
            return device.AvailableBytesInDataFolder() is >= 0 and var bytes ? (ulong)bytes : null;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return null;
        }
    }
}
