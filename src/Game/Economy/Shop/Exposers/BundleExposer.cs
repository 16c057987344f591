using Shop.Entities;

namespace Shop.Exposers;

/// <summary>The tile of coins, hints and letter hints sold together.</summary>
public sealed class BundleExposer : ProductTile
{
    private const float RewardSide = 52;

    public BundleExposer(ProductBundle bundle, ShopSettings settings) : base(bundle, bundle.IsBestBundle ? Theme.Violet : Theme.Blue)
    {
        var coins = Reward(null, Kit.Number(bundle.CoinQuantity));
        settings.SetProductImage(bundle.CoinsImageId, coins.Image);
        settings.SetProductImage(bundle.BundleImageId, BundleImage);

        var goods = new Row(0)
        {
            coins,
            Reward(Art.Bulb, Kit.Times(bundle.HintQuantity)),
            Reward(Art.Target, Kit.Times(bundle.HintCellQuantity)),
        };
        var well = new Box(Theme.Cream.Face, Theme.CardRadius - 4) { goods.FillWidth() }.Padded(new Insets(6, 10, 6, 4)).Flexible();
        var title = new Label(bundle.BundleName, Theme.Lettering(Tone, 29) with { Align = Align.Start, MaxLines = 1 });
        Padding = new Insets(16, 20, 14, 12);
        Add(new Column(10)
        {
            new Row(14) { new ProductGlow(BundleImage, Theme.Gold.Face.Lighter(0.5f), side: 150), well }.FillWidth(),
            new Row(12) { title.Flexible(), PurchaseButton }.Padded(new Insets(Left: 6)).FillWidth(),
        }.FillWidth());
        BestBundle = AddTag(Texts.Shop.BestBundle, Theme.Gold, bundle.IsBestBundle);
    }

    public Image BundleImage { get; } = new(side: 118);

    public Pill BestBundle { get; }

    private static RewardItem Reward(Picture? picture, LocalizedText count)
    {
        var reward = Kit.Reward(picture, count, RewardSide).Flexible();
        reward.Count.Style = Theme.Value;
        return reward;
    }
}
