using IAP.Services;
using Shop.Controllers;
using Shop.Entities;
using Shop.Exposers;
using Shop.Helpers;

namespace Shop.NavigationEntities;

/// <summary>Sells watering cans. Its quit stream says true when the player left without buying.</summary>
public sealed class WateringCanBuyPopupFlowEntity(
    ShopConfiguration configuration,
    ShopSettings shopSettings,
    ShopController shopController,
    IIAPManager iapManager,
    IQuitedPopupFlowStream<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer> quitedPopupStream)
    : ProductPopupFlowEntity<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopWateringCanBuyPopupEntity;

    public bool AreProductsAvailable => shopController.PurchasableProducts.CurrentValue is { } onSale
        && configuration.WateringCanProducts.Any(pack => pack.Enabled && onSale.Contains(pack.Id));

    protected override string PopupAddress => "Shop/WateringCanBuyPopup";

    protected override void ConfigureExposer(PopupFlowToken token, WateringCanBuyPopupFlowExposer exposer) =>
        exposer.Configure(
            iapManager.OnSale(configuration.WateringCanProducts), shopSettings, CommonInjectables.UserData.ADRemovalEnabled.Value);

    protected override async Task LivingLoop(
        WateringCanBuyPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        using var buying = exposer.OnBuyClick.Subscribe(pack =>
        {
            CommonInjectables.SfxController.PlayClick();
            shopController.Purchase(pack);
        });
        await base.LivingLoop(exposer, token, cancellationToken);
    }

    protected override void OnClosed(bool leftWithoutBuying) => quitedPopupStream.OnNext(leftWithoutBuying);
}
