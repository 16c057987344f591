using Shop.Controllers;

namespace Shop.Exposers;

public sealed class PostShopPopupFlowExposer : PopupFlowExposer, IInstaller
{
    private readonly PopupFrame frame = new(Texts.Shop.PostShopTitle, closable: true);

    public PostShopPopupFlowExposer() =>
        Add(frame.With(
            Kit.Illustration(Art.CoinsStack), RewardedVideoRewardAmount, Kit.Body(Texts.Shop.PostShopMessage), RewardedVideoButton));

    public Button CloseButton => frame.CloseButton;

    public Button RewardedVideoButton { get; } = Kit.VideoButton(Texts.Shop.Watch);

    public AmountLabel RewardedVideoRewardAmount { get; } = Kit.CoinAmount();

    public void Install(Binder container)
    {
        container.BindInstance(this);
        container.BindController<PostShopPopupController>();
    }
}
