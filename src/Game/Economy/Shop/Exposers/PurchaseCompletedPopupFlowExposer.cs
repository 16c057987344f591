using Shop.Entities;
using Shop.Helpers;

namespace Shop.Exposers;

public sealed class PurchaseCompletedPopupFlowExposer : WalletPopupFlowExposer
{
    private readonly PopupFrame frame = new(Texts.Shop.ThankYou, closable: true);
    private readonly Illustration illustration = Kit.Illustration(null);
    private readonly Particles confetti = Kit.Confetti();
    private readonly Label message = Kit.Body(Texts.Shop.PurchaseCompleted);
    private readonly Row extras = new(Theme.SmallGap);
    private readonly Node extrasWell;
    private int coins;

    public PurchaseCompletedPopupFlowExposer()
    {
        extrasWell = Kit.Well(extras.FillWidth()).Hidden();
        frame.With(illustration, MainText, extrasWell, message, ContinueButton);
        this.With(frame, confetti);
        WalletWateringCan.At(Anchor.TopLeft, Theme.Margin + Theme.SmallGap, -Theme.HeaderHeight).Hidden().AddTo(Wallet.Hidden().Parent!);
    }

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.Shop.Continue);

    public Button CloseButton => frame.CloseButton;

    public Label MainText { get; } = new Label(default, Theme.Amount).Hidden();

    public Wallet WalletWateringCan { get; } = Kit.Wallet(Art.WateringCan, plus: false).Showing(CurrencyType.WateringCan);

    /// <param name="balance">The coins in the wallet, those just bought included.</param>
    public void Configure(Grant grant, ShopSettings settings, long balance)
    {
        switch (grant.Product)
        {
            case ProductItem item:
                settings.SetProductImage(item.ImageId, illustration.Image);
                ShowMain(item.ItemType, item.Quantity, settings);
                break;

            case ProductBundle bundle:
                settings.SetProductImage(bundle.BundleImageId, illustration.Image);
                ShowBundle(bundle.CoinQuantity, bundle.HintQuantity, bundle.HintCellQuantity, settings);
                break;

            case SpecialOffer offer:
                illustration.Image.Picture = Art.Gift;
                ShowBundle(
                    offer.QuantityOf(ProductItemType.Coins),
                    offer.QuantityOf(ProductItemType.Hint),
                    offer.QuantityOf(ProductItemType.HintCell),
                    settings);
                break;

            case StopAds:
                (illustration.Image.Picture, message.Text) = (Art.NoAds, Texts.Shop.StopAdsCompleted);
                return;

            case PiggyBank:
                illustration.Image.Picture = Art.CoinsPile;
                ShowMain(ProductItemType.Coins, grant.PiggyBankAmount, settings);
                break;

            default:
                Debug.LogException(new ArgumentOutOfRangeException("product"));
                return;
        }

        AddExtra(Art.NoAds, ProductItemType.StopAds, grant.ShowStopAds ? 1 : 0, settings);
        WalletBehaviour.Around(Wallet)?.InitFakeAnim(int.CreateSaturating(balance - coins));
    }

    /// <summary>Throws confetti, and flies the coins to the popup's own wallet.</summary>
    public void Celebrate(IAnimateAddCurrencyStream flights)
    {
        confetti.Burst(70);
        if (coins > 0)
        {
            flights.AnimateCurrency(FrontExposer.CollectibleResale.Of(coins, illustration.Image, Wallet.Currency, Wallet.Value));
        }
    }

    private void ShowBundle(int coinQuantity, int hints, int hintCells, ShopSettings settings)
    {
        if (coinQuantity > 0)
        {
            ShowMain(ProductItemType.Coins, coinQuantity, settings);
        }

        AddExtra(Art.Bulb, ProductItemType.Hint, hints, settings);
        AddExtra(Art.Target, ProductItemType.HintCell, hintCells, settings);
    }

    private void ShowMain(ProductItemType type, int quantity, ShopSettings settings)
    {
        (MainText.Text, MainText.Active) = (settings.GetProductQuantitySpriteText(type)?.With(quantity) ?? Kit.Times(quantity), true);
        if (type == ProductItemType.Coins)
        {
            (coins, Wallet.Active) = (quantity, true);
        }
        else if (type == ProductItemType.WateringCan)
        {
            (message.Text, WalletWateringCan.Active) = (Texts.Shop.CansCompleted, true);
        }
    }

    private void AddExtra(Picture picture, ProductItemType type, int quantity, ShopSettings settings)
    {
        if (quantity > 0 && settings.GetProductQuantityString(type) is { } words)
        {
            extras.Add(Kit.Reward(picture, words.With(quantity), side: 56).Flexible());
            extrasWell.Active = true;
        }
    }
}
