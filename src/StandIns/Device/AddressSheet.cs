using UiToolkit;

namespace StandIns.Device;

/// <summary>Shown when the system has nothing to open an address with, so that the player can still read it and take it along.</summary>
public sealed class AddressSheet : SystemSheet
{
    public AddressSheet(Uri address) : base(Theme.Dimmer)
    {
        var isMail = address.Scheme == Uri.UriSchemeMailto;
        Address = isMail ? Uri.UnescapeDataString(address.OriginalString["mailto:".Length..].Split('?')[0]) : address.AbsoluteUri;
        var shown = new Label(Address, Theme.Body with { Size = 19, MaxLines = 3 });
        Add(new PopupFrame
        {
            Kit.Illustration(isMail ? Art.Lifebuoy : Art.Globe, 90, rays: false),
            Kit.Heading(isMail ? Texts.TestSystem.NoMailTitle : Texts.TestSystem.NoBrowserTitle),
            Kit.Body(isMail ? Texts.TestSystem.NoMailNotice : Texts.TestSystem.NoBrowserNotice),
            Kit.Well(shown).FillWidth(),
            CopyButton,
            CloseButton,
        });
    }

    /// <summary>What the player would type: the page, or the mail address alone.</summary>
    public string Address { get; }

    public Button CopyButton { get; } = Kit.SecondaryButton(Texts.TestSystem.CopyAddress, Art.Clipboard);

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    protected override void OnBack() => Dismiss();
}
