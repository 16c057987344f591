using Shop.Entities;
using Shop.Exposers;
using Shop.Streams;

namespace Shop.NavigationEntities;

public sealed class PiggyBankPopupFlowEntity(ShopConfiguration configuration)
    : ProductPopupFlowEntity<PiggyBankPopupFlowEntity, PiggyBankPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopPiggyBank;

    protected override string PopupAddress => "Shop/PiggyBankPopup";

    protected override void ConfigureExposer(PopupFlowToken token, PiggyBankPopupFlowExposer exposer) =>
        exposer.Configure(configuration.PiggyBank, CommonInjectables.UserData.PiggyBankCurrentAmount.Value);
}

public sealed class SpecialOfferPopupFlowEntity(ShopSettings shopSettings, IDisplaySpecialOfferStream displaySpecialOfferStream)
    : ProductPopupFlowEntity<SpecialOfferPopupFlowEntity, SpecialOfferPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopSpecialOffer;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Shop/SpecialOfferPopup";

    private PopupFlowEntityDataDelegate<SpecialOffer> Offers => field ??= new(this);

    public override void Initialize() =>
        displaySpecialOfferStream.Subscribe(offer => Offers.Add(offer)).AddTo(CommonInjectables.Disposable);

    protected override void ConfigureExposer(PopupFlowToken token, SpecialOfferPopupFlowExposer exposer) =>
        exposer.Configure(Offers.GetConfigureData(token), shopSettings);
}

public sealed class StopAdsPopupFlowEntity(IDisplayStopAdsStream displayStopAdsStream)
    : ProductPopupFlowEntity<StopAdsPopupFlowEntity, StopAdsPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopStopAds;

    protected override string PopupAddress => "Shop/StopAdsPopup";

    protected override bool LoadBlockNavigation => false;

    private PopupFlowEntityDataDelegate<StopAds> Products => field ??= new(this);

    public override void Initialize() =>
        displayStopAdsStream.Subscribe(stopAds => Products.Add(stopAds)).AddTo(CommonInjectables.Disposable);

    protected override void ConfigureExposer(PopupFlowToken token, StopAdsPopupFlowExposer exposer) =>
        exposer.Product = Products.GetConfigureData(token);
}
