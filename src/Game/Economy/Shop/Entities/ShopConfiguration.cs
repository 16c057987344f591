using Platform.Store;

namespace Shop.Entities;

/// <summary>Everything that can be bought.</summary>
public sealed class ShopConfiguration
{
    public IReadOnlyList<ProductBundle> Bundles { get; init; } = [];

    public IReadOnlyList<ProductItem> Products { get; init; } = [];

    public IReadOnlyList<SpecialOffer> SpecialOffers { get; init; } = [];

    public IReadOnlyList<WateringCanProduct> WateringCanProducts { get; init; } = [];

    public required StopAds StopAds { get; init; }

    public required PiggyBank PiggyBank { get; init; }

    /// <summary>By store id. Of two products with one id, the later listed holds.</summary>
    public IReadOnlyDictionary<string, ProductBase> AllProducts => field ??= Listed
        .GroupBy(product => product.Id)
        .ToDictionary(sameId => sameId.Key, sameId => sameId.Last());

    private IEnumerable<ProductBase> Listed => [.. Products, .. Bundles, .. SpecialOffers, .. WateringCanProducts, StopAds, PiggyBank];

    public ProductBase? GetProduct(StoreProduct? storeProduct) =>
        storeProduct == null ? null : AllProducts.GetValueOrDefault(storeProduct.Id);
}
