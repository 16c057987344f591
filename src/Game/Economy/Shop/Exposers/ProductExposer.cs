using Shop.Entities;

namespace Shop.Exposers;

/// <summary>The tile of one kind of goods: coins, hints or watering cans.</summary>
public sealed class ProductExposer : ProductTile
{
    /// <param name="onPanel">A smaller, darker tile, for a popup.</param>
    public ProductExposer(ProductItem product, ShopSettings settings, bool ownsStopAds, bool onPanel = false)
        : base(product, onPanel ? Theme.Sand : Theme.Cream, buttonWidth: onPanel ? 124 : 132)
    {
        settings.SetProductImage(product.ImageId, ItemImage);
        var isCoins = product.ItemType == ProductItemType.Coins;
        Quantity = new Label(
            isCoins ? Kit.Number(product.Quantity) : Kit.Times(product.Quantity), Theme.Value with { Size = 35, LineHeight = 1 });
        FreePercent = Kit.Badge(Texts.Shop.FreePercent.With(product.FreePercent), Theme.Green, height: 23);
        (FreePercent.Color, FreePercent.Active) = (Theme.Green.Lip, product.FreePercent >= 1);
        StopAdsObject.Active = product.ContainsStopAds && !ownsStopAds;

        var amounts = new Column(1) { Quantity, FreePercent };
        amounts.Align = Align.Start;
        var glow = new ProductGlow(ItemImage, isCoins ? Theme.Gold.Face : Theme.Blue.Face, side: 98);
        Padding = new Insets(16, 10, 14, 10);
        Add(new Row(12) { glow, amounts.Flexible(), StopAdsObject, PurchaseButton }.FillWidth());
        BestDeal = AddTag(Texts.Shop.BestDeal, Theme.Red, product.IsBestDeal);
        BestPrice = AddTag(Texts.Shop.BestPrice, Theme.Blue, product.IsBestPrice);
    }

    public Image ItemImage { get; } = new(side: 78);

    public Label Quantity { get; }

    public Pill FreePercent { get; }

    /// <summary>Says that the product removes ads too.</summary>
    public Node StopAdsObject { get; } = new Column(0)
    {
        new Image(Art.NoAds, 40),
        new Label(Texts.Shop.PlusNoAds, Theme.Heading with { Size = 14, LineHeight = 0.95f, Color = Theme.Red.Lip, MaxLines = 2 }),
    }.Sized(76, 0);

    public Pill BestDeal { get; }

    public Pill BestPrice { get; }
}
