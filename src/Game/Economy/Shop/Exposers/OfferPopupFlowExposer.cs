using Shop.Controllers;
using Shop.Entities;

namespace Shop.Exposers;

/// <summary>The view of a popup that sells one product: a closable frame, which ends with the price button.</summary>
public abstract class OfferPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer, IInstaller
{
    protected OfferPopupFlowExposer(TextContent title) => Add(Popup = new PopupFrame(title, closable: true));

    public Button CloseButton => Popup.CloseButton;

    public ChunkyButton PurchaseButton { get; } = Kit.PrimaryButton();

    public ProductBase? Product
    {
        get;
        set => (field, PurchaseButton.Text) = (value, value?.Price ?? "");
    }

    protected PopupFrame Popup { get; }

    public void Install(Binder container)
    {
        container.BindInstance(this);
        container.BindController<OfferPopupController>();
    }
}

public sealed class StopAdsPopupFlowExposer : OfferPopupFlowExposer
{
    public StopAdsPopupFlowExposer() : base(Texts.Shop.StopAdsTitle) =>
        Popup.With(
            Kit.Illustration(Art.NoAds), Kit.Body(Texts.Shop.StopAdsMessage), Kit.Caption(Texts.Shop.StopAdsVideosStay), PurchaseButton);
}
