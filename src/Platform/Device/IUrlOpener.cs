namespace Platform.Device;

/// <summary>Hands an address to the browser or the mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Anything but an http, https or mailto address is logged and goes nowhere.</summary>
    void Open(string url);
}
