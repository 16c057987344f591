using Shop.Exposers;

namespace Shop.NavigationEntities;

/// <summary>Offers coins for a video. The view's own controller asks for it.</summary>
public sealed class PostShopPopupFlowEntity : ButtonPopupFlowEntity<PostShopPopupFlowEntity, PostShopPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ShopPostShop;

    protected override string PopupAddress => "Shop/PostShopPopup";

    protected override bool LoadBlockNavigation => false;

    protected override async Task LivingLoop(PostShopPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.CloseButton, exposer.RewardedVideoButton);
        await Close(token);
    }
}
