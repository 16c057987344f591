using System.Security.Cryptography;
using System.Text;
using Platform.Device;

namespace StandIns.Device;

/// <summary>Made from the installation's random identifier, so they last as long as it does and say nothing of the hardware.</summary>
public sealed class DeviceIdentifiers(IDeviceIdentity identity, FrameLoop loop) : IDeviceIdentifiers
{
    public bool Fails { get; set; }

    public string GetAndroidId() => Derive("aid").ToString("N")[..16];

    public Task<string> GetPersistentUuidAsync() => AnswerLater("uuid");

    public Task<string> GetAmidAsync() => AnswerLater("amid");

    public Task<string> GetAppSetIdAsync() => AnswerLater("asid");

    public Task<string> GetGaidAsync() => AnswerLater("gaid");

    private async Task<string> AnswerLater(string kind)
    {
        await loop.NextFrame();
        return Derive(kind).ToString();
    }

    private Guid Derive(string kind) => Fails
        ? throw new PlatformNotSupportedException("This device gives no identifiers.")
        : new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(kind + identity.UniqueIdentifier)).AsSpan(0, 16));
}
