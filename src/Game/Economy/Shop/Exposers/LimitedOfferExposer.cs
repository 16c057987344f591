using Shop.Entities;

namespace Shop.Exposers;

/// <summary>A bundle's tile that sets its coins against a smaller, struck-out amount. The shop lists none at present.</summary>
public sealed class LimitedOfferExposer : ProductTile
{
    private const int BonusPercent = 100;

    public LimitedOfferExposer(ProductBundle bundle, ShopSettings settings) : base(bundle, Theme.Red)
    {
        var (bundleImage, itemImage) = (new Image(side: 84), new Image(side: 48));
        settings.SetProductImage(bundle.BundleImageId, bundleImage);
        settings.SetProductImage(bundle.CoinsImageId, itemImage);

        var lettering = Theme.Lettering(Tone, 32) with { MaxLines = 1 };
        var oldQuantity = new Node
        {
            new Label(Kit.Number(bundle.CoinQuantity * 100L / (100 + BonusPercent)), lettering with { Size = 22 }),
            new Box(Theme.Ink, Box.Round) { Height = 3, Rotation = 8 }.FillWidth(-4).Floating(),
        };
        var quantities = new Column(0) { oldQuantity, new Label(Kit.Number(bundle.CoinQuantity), lettering) };
        Padding = 14;
        Add(new Row(10)
        {
            new ProductGlow(bundleImage, Color.White, side: 112),
            itemImage,
            quantities.Flexible(),
            PurchaseButton,
        }.FillWidth());
        AddTag(Texts.Shop.FreePercent.With(BonusPercent), Theme.Gold, shown: true);
    }
}

/// <summary>For a store that restores purchases only when asked. The shop lists none at present.</summary>
public sealed class RestorePurchaseExposer : Node
{
    public RestorePurchaseExposer() => Add(RestoreButton);

    public Button RestoreButton { get; } = Kit.QuietButton(Texts.Shop.Restore);

    public Observable<Unit> RestorePurchaseStream => RestoreButton.Clicked;
}
