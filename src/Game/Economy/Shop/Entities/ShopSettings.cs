namespace Shop.Entities;

/// <summary>The pictures and quantity texts of products, for every view that shows one.</summary>
public sealed class ShopSettings
{
    private readonly Dictionary<string, Picture> productImages = new()
    {
        ["coins_1"] = Art.Coin,
        ["coins_2"] = Art.CoinsFew,
        ["coins_3"] = Art.CoinsStack,
        ["coins_4"] = Art.CoinsPile,
        ["coins_5"] = Art.CoinsBag,
        ["coins_6"] = Art.CoinsChest,
        ["bundle_stroller"] = Art.BundleSmall,
        ["bundle_wanderer"] = Art.BundleMedium,
        ["bundle_pathfinder"] = Art.BundleLarge,
        ["cans_1"] = Art.WateringCan,
        ["cans_2"] = Art.WateringCansTwo,
        ["cans_3"] = Art.WateringCansThree,
        ["hints"] = Art.Bulb,
        ["hint_cells"] = Art.Target,
        ["stop_ads"] = Art.NoAds,
    };

    /// <summary>An unknown key leaves the image empty.</summary>
    public void SetProductImage(string key, Image image) => image.Picture = productImages.GetValueOrDefault(key);

    /// <summary>A quantity in words, such as "10 hints".</summary>
    public LocalizedText? GetProductQuantityString(ProductItemType itemType) => itemType switch
    {
        ProductItemType.Coins or ProductItemType.PiggyBank => Texts.Shop.Coins,
        ProductItemType.Hint => Texts.Shop.Hints,
        ProductItemType.HintCell => Texts.Shop.HintCells,
        ProductItemType.WateringCan => Texts.Shop.Cans,
        ProductItemType.StopAds => Texts.Shop.NoAds,
        _ => null,
    };

    /// <summary>A quantity beside the item's little picture.</summary>
    public LocalizedText? GetProductQuantitySpriteText(ProductItemType itemType) => itemType switch
    {
        ProductItemType.Coins or ProductItemType.PiggyBank => Texts.Numbers.Coins,
        ProductItemType.Hint => Texts.Shop.HintsSprite,
        ProductItemType.HintCell => Texts.Shop.HintCellsSprite,
        ProductItemType.WateringCan => Texts.Shop.CansSprite,
        _ => null,
    };
}
