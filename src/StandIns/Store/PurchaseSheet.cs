using Platform.Store;
using UiToolkit;

namespace StandIns.Store;

/// <summary>The test store's question, which slides up over the whole game.</summary>
public sealed class PurchaseSheet : SystemSheet
{
    private PurchaseSheet(StoreProduct product) : base(Theme.Dimmer)
    {
        var listing = new Column(0)
        {
            Kit.Value(Texts.TestStore.Title, Align.Start).FillWidth(),
            new Label(product.Id, Theme.Caption with { Size = 15, Align = Align.Start, MaxLines = 1 }).FillWidth(),
        };
        var card = Kit.Card(Theme.Paper).With(
            new Row(12)
            {
                new Image(Art.Shop, 56),
                listing.Flexible(),
                new Label(product.LocalizedPriceString, Theme.Value with { Size = 30 }),
            }.FillWidth(),
            Kit.Well(Kit.Body(Texts.TestStore.Notice)),
            Kit.ButtonRow(CancelButton, BuyButton));
        (card.Padding, card.Content.Spacing) = (Theme.Margin, Theme.Gap);

        Add(new PortraitColumn { card.At(Anchor.Bottom, 0, Theme.Margin).FillWidth(Theme.Gap) });
        card.Play(new Timeline().Move(card, new Vector2(0, -120), Vector2.Zero, Theme.PopupInSeconds));
    }

    public Button BuyButton { get; } = Kit.Button(Texts.TestStore.Buy, Theme.Green, height: Theme.SmallButtonHeight);

    public Button CancelButton { get; } = Kit.QuietButton(Texts.Popups.Cancel);

    /// <summary>Whether the player buys. The game is told that it is paused meanwhile, as it would be on a phone.</summary>
    public static async Task<bool> AskAsync(StoreProduct product, Stage stage, CancellationToken cancellationToken)
    {
        var sheet = new PurchaseSheet(product);
        stage.Loop.AnnouncePause(true);
        try
        {
            return await sheet.ShowAsync(stage, cancellationToken) == sheet.BuyButton;
        }
        finally
        {
            stage.Loop.AnnouncePause(false);
        }
    }

    protected override void OnBack() => Dismiss();
}
