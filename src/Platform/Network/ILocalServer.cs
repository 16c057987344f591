namespace Platform.Network;

/// <summary>The web services on this computer, used whenever the settings name no other server.</summary>
public interface ILocalServer
{
    /// <summary>Starts the server if need be, from any thread. Fails with an <see cref="HttpRequestException"/> if it cannot.</summary>
    Task<Uri> Address { get; }

    /// <summary>
    /// Whether the server is up now. It stops listening once nobody calls it for a while, and a call that may as well wait, such
    /// as an upload of analytics from a still screen, waits for another to start it.
    /// </summary>
    bool IsListening => true;
}
