using Engine.Storage;
using Platform.Device;
using StandIns.Network;

namespace StandIns.Device;

/// <summary>
/// The backend's push messages, which only a tester sends here. The device's registration token is made on first use and kept in a
/// file of the data folder; it is renewed on request, as the backend sometimes does. Offline, the token cannot be had.
/// </summary>
public sealed class PushMessagingStandIn(DataFolder folder, NetworkStandIn network, FrameLoop loop, Random random, Log log)
    : IPushMessaging
{
    public const string FileName = "push-token.txt";

    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived;

    private string Path => folder.PathOf(FileName);

    public async Task<string> GetTokenAsync(CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        if (!network.IsOnline)
        {
            throw new PushMessagingException("The push-messaging service cannot be reached offline.");
        }

        return Read() ?? Renew();
    }

    /// <summary>Has the backend hand out a new token, which the game hears of.</summary>
    public void RefreshToken() => TokenReceived?.Invoke(Renew());

    /// <summary>Delivers a message, as the backend would while the game runs.</summary>
    public void Deliver(string sender) => MessageReceived?.Invoke(sender);

    private string? Read()
    {
        try
        {
            return File.Exists(Path) && File.ReadAllText(Path).Trim() is { Length: > 0 } token ? token : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Test push messages] {FileName} cannot be read, and a new token is made: {exception.Message}");
            return null;
        }
    }

    private string Renew()
    {
        var bytes = new byte[20];
        random.NextBytes(bytes);
        var token = Convert.ToHexStringLower(bytes);
        try
        {
            AtomicFile.Write(Path, token);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Test push messages] {FileName} cannot be written: {exception.Message}");
        }

        return token;
    }
}
