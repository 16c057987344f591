namespace Shop.Entities;

public enum ProductItemType
{
    Coins = 0,
    Hint = 1,
    HintCell = 2,
    StopAds = 3,
    PiggyBank = 4,
    WateringCan = 5,
}

/// <summary>How the player came by ad removal. The profile stores the name.</summary>
public enum StopAdsSourceType
{
    None = 0,
    Buy = 1,
    Gift = 2,
    AdminMessage = 3,
}

public abstract class ProductBase
{
    public string IosProductId { get => field ?? AndroidProductId; init; }

    public required string AndroidProductId { get; init; }

    public string Id => AndroidProductId;

    /// <summary>What analytics calls it.</summary>
    public required string Tag { get; init; }

    public bool Enabled { get; set; } = true;

    /// <summary>The store's own text, once it has given one.</summary>
    public string? Price { get; set; }

    public override string ToString() => Id;
}

/// <summary>A product that has a tile.</summary>
public abstract class ShopProductBase : ProductBase
{
    public int DisplayOrder { get; init; }
}

public class ProductItem : ShopProductBase
{
    public ProductItemType ItemType { get; init; }

    public int Quantity { get; init; }

    public int FreePercent { get; init; }

    public bool ContainsStopAds { get; init; }

    public bool IsBestDeal { get; init; }

    public bool IsBestPrice { get; init; }

    public string ImageId { get; init; } = "";
}

public sealed class WateringCanProduct : ProductItem
{
    public WateringCanProduct() => ItemType = ProductItemType.WateringCan;
}

public sealed class ProductBundle : ShopProductBase
{
    public int CoinQuantity { get; init; }

    public int HintQuantity { get; init; }

    public int HintCellQuantity { get; init; }

    public bool IsBestBundle { get; init; }

    public string BundleImageId { get; init; } = "";

    public string CoinsImageId { get; init; } = "";

    public required LocalizedText BundleName { get; init; }
}

public sealed class StopAds : ShopProductBase
{
    public string ImageId { get; init; } = "";
}

public sealed class SpecialOffer : ProductBase
{
    public ProductItemType Item1Type { get; init; }

    public int Item1Quantity { get; init; }

    public string Item1ImageId { get; init; } = "";

    public ProductItemType Item2Type { get; init; }

    public int Item2Quantity { get; init; }

    public string Item2ImageId { get; init; } = "";

    public int FreePercent { get; init; }

    public int FirstDisplayLevelIndex { get; init; }

    public bool ContainsStopAds => Item1Type == ProductItemType.StopAds || Item2Type == ProductItemType.StopAds;

    public int QuantityOf(ProductItemType type) => (Item1Type == type ? Item1Quantity : 0) + (Item2Type == type ? Item2Quantity : 0);
}

/// <summary>A pot that fills as levels are won, and can be bought once, for a limited time.</summary>
public sealed class PiggyBank : ProductBase
{
    public int StartAmount { get; init; }

    public int MaxAmount { get; init; }

    public int ValuePerLevel { get; init; }

    public int TimerInMinutes { get; init; }

    /// <summary>A level index, counted from 0.</summary>
    public int LevelToUnlock { get; init; }
}

public enum PiggyBankStatus
{
    Disabled = 0,
    Locked = 1,
    FirstUnlocked = 2,
    Unlocked = 3,
    Purchased = 4,
    Expired = 5,
    Error = 6,
}
