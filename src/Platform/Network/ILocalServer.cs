namespace Platform.Network;

/// <summary>The web services on this computer, used whenever the settings name no other server.</summary>
public interface ILocalServer
{
    /// <summary>Starts the server if need be; any thread may ask. Fails with an <see cref="HttpRequestException"/> while it is down.</summary>
    Task<Uri> Address { get; }
}
