using Shop.Entities;
using Shop.Streams;

namespace Shop.Helpers;

/// <summary>What a product has just given the player.</summary>
/// <param name="ShowStopAds">Ads were on until now.</param>
public sealed record Grant(ProductBase Product, int PiggyBankAmount, bool ShowStopAds);

/// <summary>Puts a product's goods into the profile.</summary>
public sealed class ProductGranter(
    UserData userData,
    CurrenciesCurrentValueController currencies,
    IRefreshShopViewStream refreshShopViewStream,
    IUpdatePiggyBankButtonStream updatePiggyBankButtonStream)
{
    public Grant Give(ProductBase product)
    {
        var hadAds = !userData.ADRemovalEnabled.Value;
        var piggyBankAmount = product is PiggyBank ? (int)userData.PiggyBankCurrentAmount.Value : 0;
        switch (product)
        {
            case ProductItem item:
                GiveProductToUser(item.ItemType, item.Quantity, item.ContainsStopAds);
                break;

            case ProductBundle bundle:
                GiveProductToUser(ProductItemType.Coins, bundle.CoinQuantity);
                GiveProductToUser(ProductItemType.Hint, bundle.HintQuantity);
                GiveProductToUser(ProductItemType.HintCell, bundle.HintCellQuantity);
                break;

            case StopAds:
                GiveStopAdsToUser(StopAdsSourceType.Buy);
                break;

            case SpecialOffer offer:
                GiveProductToUser(offer.Item1Type, offer.Item1Quantity);
                GiveProductToUser(offer.Item2Type, offer.Item2Quantity);
                break;

            case PiggyBank:
                GiveProductToUser(ProductItemType.PiggyBank, piggyBankAmount);
                userData.PiggyBankPurchased = true;
                userData.PiggyBankCurrentAmount.Value = 0;
                updatePiggyBankButtonStream.OnNext((PiggyBankStatus.Purchased, Animate: false, IsFull: false));
                break;

            default:
                throw new ArgumentOutOfRangeException(nameof(product), product, null);
        }

        return new Grant(product, piggyBankAmount, ShowStopAds: hadAds && userData.ADRemovalEnabled.Value);
    }

    private void GiveProductToUser(ProductItemType itemType, int quantity, bool containsStopAds = false)
    {
        if (containsStopAds || itemType == ProductItemType.StopAds)
        {
            GiveStopAdsToUser(StopAdsSourceType.Gift);
        }

        if (itemType != ProductItemType.StopAds)
        {
            var reason = itemType == ProductItemType.PiggyBank ? UpdateReason.PurchasePiggyBank : UpdateReason.EarnFromPurchase;
            var hasWallet = itemType is not (ProductItemType.Hint or ProductItemType.HintCell);
            currencies.AddTransaction(itemType, reason, quantity, hasWallet ? new AddCurrencyData(itemType.ToCurrency(), quantity) : null);
        }
    }

    // The source comes first: whoever hears of the flag reads it.
    private void GiveStopAdsToUser(StopAdsSourceType source)
    {
        userData.ADRemovalPurchaseMode = source.ToString();
        userData.ADRemovalEnabled.Value = true;
        refreshShopViewStream.OnNext(Unit.Default);
    }
}
