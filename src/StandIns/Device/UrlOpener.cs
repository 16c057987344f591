using Platform.Device;

namespace StandIns.Device;

/// <summary>
/// Lets only web and mail addresses through to the system, which would run anything else it was given. When the system has
/// nothing to open one with, the player is shown the address and may copy it.
/// </summary>
public sealed class UrlOpener(HostOptions options, Stage stage, Log log) : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            log.Error($"\"{url}\" is not a web or mail address, and is not opened.");
        }
        else if (options.OpenUrl(address.AbsoluteUri))
        {
            opened.Add(address.AbsoluteUri);
        }
        else
        {
            log.Error($"The system could not open {address.AbsoluteUri}");
            ShowAsync(address).Forget();
        }
    }

    private async Task ShowAsync(Uri address)
    {
        var sheet = new AddressSheet(address);
        if (await sheet.ShowAsync(stage) == sheet.CopyButton)
        {
            stage.Input.Clipboard.Text = sheet.Address;
        }
    }
}
