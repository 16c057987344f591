namespace Shop.Entities;

/// <summary>What Quillmoor sells. The prices are the store's.</summary>
public static class ShopCatalogue
{
    private const string Prefix = "com.tavrel.quillmoor.";

    public static ShopConfiguration Create() => new()
    {
        Bundles =
        [
            Bundle("stroller", Texts.Shop.StrollerBundle, order: 90, coins: 500, hints: 4, hintCells: 2),
            Bundle("wanderer", Texts.Shop.WandererBundle, order: 10, coins: 1500, hints: 10, hintCells: 5, isBest: true),
            Bundle("pathfinder", Texts.Shop.PathfinderBundle, order: 100, coins: 5500, hints: 30, hintCells: 15),
        ],
        Products =
        [
            Coins(1, quantity: 250, freePercent: 0),
            Coins(2, quantity: 800, freePercent: 5),
            Coins(3, quantity: 1500, freePercent: 20),
            Coins(4, quantity: 3200, freePercent: 25, containsStopAds: true, isBestDeal: true),
            Coins(5, quantity: 7000, freePercent: 40),
            Coins(6, quantity: 20000, freePercent: 60, isBestPrice: true),
        ],
        SpecialOffers =
        [
            Offer("hints", coins: 600, ProductItemType.Hint, 10, "hints", freePercent: 100, fromLevel: 0),
            Offer("calm", coins: 1200, ProductItemType.StopAds, 1, "stop_ads", freePercent: 60, fromLevel: 30),
            Offer("targets", coins: 2400, ProductItemType.HintCell, 12, "hint_cells", freePercent: 120, fromLevel: 60),
        ],
        WateringCanProducts =
        [
            Cans(1, quantity: 5, freePercent: 0),
            Cans(2, quantity: 18, freePercent: 20),
            Cans(3, quantity: 40, freePercent: 60, isBestDeal: true),
        ],
        StopAds = new StopAds { AndroidProductId = Prefix + "stop_ads", Tag = "stop_ads", DisplayOrder = 20, ImageId = "stop_ads" },
        PiggyBank = new PiggyBank
        {
            AndroidProductId = Prefix + "piggy_bank",
            Tag = "piggy_bank",
            StartAmount = 500,
            MaxAmount = 2000,
            ValuePerLevel = 50,
            TimerInMinutes = 2880,
            LevelToUnlock = 15,
        },
    };

    private static ProductBundle Bundle(
        string name, LocalizedText title, int order, int coins, int hints, int hintCells, bool isBest = false) => new()
        {
            AndroidProductId = $"{Prefix}bundle_{name}",
            Tag = $"bundle_{name}",
            DisplayOrder = order,
            CoinQuantity = coins,
            HintQuantity = hints,
            HintCellQuantity = hintCells,
            IsBestBundle = isBest,
            BundleImageId = $"bundle_{name}",
            CoinsImageId = "coins_2",
            BundleName = title,
        };

    private static ProductItem Coins(
        int size, int quantity, int freePercent, bool containsStopAds = false, bool isBestDeal = false, bool isBestPrice = false) => new()
        {
            AndroidProductId = $"{Prefix}coins_{size}",
            Tag = $"coins_{size}",
            DisplayOrder = 20 + (10 * size),
            ItemType = ProductItemType.Coins,
            Quantity = quantity,
            FreePercent = freePercent,
            ContainsStopAds = containsStopAds,
            IsBestDeal = isBestDeal,
            IsBestPrice = isBestPrice,
            ImageId = $"coins_{size}",
        };

    private static WateringCanProduct Cans(int size, int quantity, int freePercent, bool isBestDeal = false) => new()
    {
        AndroidProductId = $"{Prefix}cans_{size}",
        Tag = $"cans_{size}",
        DisplayOrder = 100 + (10 * size),
        Quantity = quantity,
        FreePercent = freePercent,
        IsBestDeal = isBestDeal,
        ImageId = $"cans_{size}",
    };

    private static SpecialOffer Offer(
        string name, int coins, ProductItemType extra, int extraQuantity, string extraImageId, int freePercent, int fromLevel) => new()
        {
            AndroidProductId = $"{Prefix}offer_{name}",
            Tag = $"offer_{name}",
            Item1Type = ProductItemType.Coins,
            Item1Quantity = coins,
            Item1ImageId = "coins_5",
            Item2Type = extra,
            Item2Quantity = extraQuantity,
            Item2ImageId = extraImageId,
            FreePercent = freePercent,
            FirstDisplayLevelIndex = fromLevel,
        };
}
