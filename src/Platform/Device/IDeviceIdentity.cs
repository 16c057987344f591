namespace Platform.Device;

public interface IDeviceIdentity
{
    /// <summary>Stays the same for as long as the game is installed.</summary>
    string UniqueIdentifier { get; }
}
