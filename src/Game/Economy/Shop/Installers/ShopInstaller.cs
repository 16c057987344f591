using IAP.Installers;
using Shop.Controllers;
using Shop.Entities;
using Shop.Exposers;
using Shop.Helpers;
using Shop.NavigationEntities;
using Shop.Streams;

namespace Shop.Installers;

public sealed class ShopInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindViewEntity<ShopViewEntity, ShopViewExposer>();
        container.BindPopupFlowEntity<SpecialOfferPopupFlowEntity, SpecialOfferPopupFlowExposer>();
        container.BindPopupFlowEntity<StopAdsPopupFlowEntity, StopAdsPopupFlowExposer>();
        container.BindPopupFlowEntity<PurchaseCompletedPopupFlowEntity, PurchaseCompletedPopupFlowExposer>();
        container.BindPopupFlowEntity<PiggyBankPopupFlowEntity, PiggyBankPopupFlowExposer>();
        container.BindPopupFlowEntity<PostShopPopupFlowEntity, PostShopPopupFlowExposer>();
        container.BindPopupFlowEntity<WateringCanBuyPopupFlowEntity, WateringCanBuyPopupFlowExposer>(
            bindShowStream: true, bindQuitedStream: true);
        container.BindLazy<ShopSettings>();
        container.BindLazy<ProductGranter>();
        container.BindController<ShopController>();
        container.BindController<OfferCountersController>();
        container.BindStream<WantToInitializeIapStream>();
        container.BindStream<ShopConfigurationStream>();
        container.BindStream<WantToInitializeIAPSaveDataInfoStream>();
        container.BindStream<DisplaySpecialOfferStream>();
        container.BindStream<DisplayStopAdsStream>();
        container.BindStream<RefreshShopViewStream>();
        container.BindStream<CloseProductPopupStream>();
        container.Install<IAPInstaller>();

        // After the billing layer has started, so that merely being offline does not read as a missing product.
        container.Install<PiggyBankInstaller>();
    }
}

public sealed class PiggyBankInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<PiggyBankController>();
        container.BindStream<PiggyBankStatusStream>();
        container.BindStream<UpdatePiggyBankButtonStream>();
    }
}
