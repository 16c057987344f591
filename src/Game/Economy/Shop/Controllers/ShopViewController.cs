using IAP.Services;
using Shop.Entities;
using Shop.Exposers;
using Shop.Helpers;
using Shop.Streams;

namespace Shop.Controllers;

/// <summary>Lists the products once the store has answered, and again whenever ad removal is granted.</summary>
public sealed class ShopViewController(
    ShopViewExposer view,
    ShopController shopController,
    ShopSettings settings,
    IShopConfigurationStream configurations,
    IRefreshShopViewStream refreshShopViewStream,
    IIAPManager iapManager,
    UserData userData) : AbstractController<ShopViewController>
{
    private readonly SerialDisposable purchases = new();

    public void LoadShopProducts(ShopConfiguration configuration)
    {
        var onSale = iapManager.OnSale<ShopProductBase>(
            [.. configuration.Bundles, .. configuration.Products, .. configuration.WateringCanProducts, configuration.StopAds]);
        List<ProductTile> tiles = [.. onSale.Select(TileOf).OfType<ProductTile>()];
        view.Show(tiles);
        purchases.Disposable = tiles.Select(tile => tile.PurchaseStream).Merge().IgnoringRepeats().Subscribe(shopController.Purchase);
    }

    protected override void InitializeController()
    {
        purchases.AddTo(Disposable);
        view.ViewOutPlayableData.EvaluateLastFrame();
        shopController.IapInitializedProperty.Where(result => result.Success).Take(1).AsUnitObservable()
            .Merge(refreshShopViewStream.Values)
            .CombineLatest(configurations.Values, (_, configuration) => configuration)
            .Subscribe(LoadShopProducts)
            .AddTo(Disposable);
    }

    private ProductTile? TileOf(ShopProductBase product) => product switch
    {
        WateringCanProduct when !(Experiments.GetCoinsEconomicModel(userData).WateringCanReward && userData.WateringCanUnlocked) => null,
        StopAds stopAds when !userData.ADRemovalEnabled.Value => new StopAdsExposer(stopAds),
        ProductBundle bundle => new BundleExposer(bundle, settings),
        ProductItem item => new ProductExposer(item, settings, userData.ADRemovalEnabled.Value),
        _ => null,
    };
}
