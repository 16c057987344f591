using Shop.Entities;
using Shop.Exposers;
using Shop.Helpers;

namespace Shop.NavigationEntities;

/// <summary>Shows goods that the player already has.</summary>
public sealed class PurchaseCompletedPopupFlowEntity(ShopSettings shopSettings) : PopupFlowEntity<PurchaseCompletedPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopPurchaseCompleted;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Shop/PurchaseCompletedPopup";

    protected override bool LoadBlockNavigation => false;

    private PopupFlowEntityDataDelegate<Grant> Grants => field ??= new(this);

    public Observable<Unit> Display(ProductBase product, int piggyBankAmount, bool showStopAds) =>
        Grants.Display(new Grant(product, piggyBankAmount, showStopAds));

    protected override void ConfigureExposer(PopupFlowToken token, PurchaseCompletedPopupFlowExposer exposer) =>
        exposer.Configure(Grants.GetConfigureData(token), shopSettings, CommonInjectables.UserData.AccountBalance);

    protected override async Task LivingLoop(
        PurchaseCompletedPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        exposer.Celebrate(CommonInjectables.AnimateAddCurrencyStream);
        await WaitForButtonOrBack(token, exposer.ContinueButton, exposer.CloseButton);
        await Close(token);
    }
}
