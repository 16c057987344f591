using Shop.Controllers;
using Shop.Exposers;

namespace Shop.NavigationEntities;

/// <summary>The shop opens from the wallet, or when coins run out. Whoever leaves it without trying to buy is offered a video.</summary>
public sealed class ShopViewEntity(
    ShopController shopController, IBankruptcyStream bankruptcyStream, Lazy<PostShopPopupFlowEntity> postShopPopup)
    : AddressableViewEntity<ShopViewExposer>
{
    private bool hasInitiatePurchase;

    public override ViewEntityId Id => ViewEntityId.Shop;

    protected override string Address => "Shop/ShopView";

    public override void Open(ViewEntity? from)
    {
        hasInitiatePurchase = false;
        base.Open(from);
    }

    public override void WaitForClosedValidation(ViewEntity to)
    {
        if (hasInitiatePurchase || !CommonInjectables.AdService.RewardedReady.CurrentValue)
        {
            InformClosedValidationComplete();
        }
        else
        {
            postShopPopup.Value.DisplayPopup().Subscribe(_ => InformClosedValidationComplete()).AddTo(Disposable);
        }
    }

    protected override void InitializeController()
    {
        CommonInjectables.HeaderExposer.CoinsWalletButton.Button.Clicked
            .Merge(bankruptcyStream.Values.AsUnitObservable())
            .Subscribe(_ => TryToGoTo())
            .AddTo(Disposable);
        shopController.PurchasingProduct.Subscribe(_ => hasInitiatePurchase = true).AddTo(Disposable);
    }
}
