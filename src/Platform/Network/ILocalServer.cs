namespace Platform.Network;

/// <summary>The web services on this computer, used whenever the settings name no other server.</summary>
public interface ILocalServer
{
    /// <summary>Starts the server if need be, from any thread. Fails with an <see cref="HttpRequestException"/> if it cannot.</summary>
    Task<Uri> Address { get; }
}
