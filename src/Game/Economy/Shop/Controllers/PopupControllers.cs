using Shop.Exposers;
using Shop.Helpers;

namespace Shop.Controllers;

/// <summary>Buys what a popup shows when its purchase button is pressed. It lives as long as that popup's view.</summary>
public sealed class OfferPopupController(OfferPopupFlowExposer view, ShopController shopController) : AbstractController
{
    protected override void InitializeController() =>
        view.PurchaseButton.Clicked.IgnoringRepeats()
            .Select(_ => view.Product).WhereNotNull()
            .Subscribe(shopController.Purchase)
            .AddTo(Disposable);
}

public sealed class PostShopPopupController(PostShopPopupFlowExposer view, CommonInjectables common, IRewardedVideoRequestedStream requests)
    : AbstractController
{
    private const int FramesBeforeRequest = 2;

    protected override void InitializeController()
    {
        var coins = CoinsFromRewardHelper.GetCoinsFromRewardStream(common.UserData, common.RemoteConfigStream);
        coins.Subscribe(amount => view.RewardedVideoRewardAmount.Amount = amount).AddTo(Disposable);

        // On a slow machine the view is gone within those frames, so the wait belongs to the scene.
        view.RewardedVideoButton.Clicked
            .Take(1)
            .Select(_ => new RewardedRequestData(RewardedVideoPlacement.CloseShop, (int)view.RewardedVideoRewardAmount.Amount))
            .Subscribe(request => RequestAsync(request, common.Container.Lifetime).Forget())
            .AddTo(Disposable);
    }

    private async Task RequestAsync(RewardedRequestData request, CancellationToken cancellationToken)
    {
        await common.Loop.DelayFrames(FramesBeforeRequest, cancellationToken);
        requests.RewardedVideoRequested(request);
    }
}
