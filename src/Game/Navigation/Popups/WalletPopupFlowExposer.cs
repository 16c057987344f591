namespace Navigation;

/// <summary>A popup that pays coins. The header's wallet lies under the dimmer, so it has a copy of it for them to fly to.</summary>
public abstract class WalletPopupFlowExposer : PopupFlowExposer
{
    protected WalletPopupFlowExposer()
    {
        Wallet.CenteredAt(Anchor.TopRight, -Theme.Margin, -Theme.HeaderHeight / 2).Alignment = Anchor.Right;
        AddBackdrop(new Node { ReceivesPointer = false }.With(new PortraitColumn { Wallet }));
    }

    public Wallet Wallet { get; } = Kit.Wallet().Showing(CurrencyType.Coins);

    protected override Timeline CreateViewIn() => base.CreateViewIn().Fade(Wallet, 0, 1, Theme.PopupInSeconds);

    protected override Timeline CreateViewOut() => base.CreateViewOut().Fade(Wallet, 1, 0, Theme.PopupOutSeconds);
}
