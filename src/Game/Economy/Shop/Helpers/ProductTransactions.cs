using Shop.Entities;

namespace Shop.Helpers;

public static class ProductTransactions
{
    public static CurrencyType ToCurrency(this ProductItemType productItemType) => productItemType switch
    {
        ProductItemType.Coins or ProductItemType.PiggyBank => CurrencyType.Coins,
        ProductItemType.Hint => CurrencyType.BasicHint,
        ProductItemType.HintCell => CurrencyType.LetterHint,
        ProductItemType.WateringCan => CurrencyType.WateringCan,
        _ => throw new ArgumentOutOfRangeException(nameof(productItemType), productItemType, null),
    };

    /// <summary>Credits the currency that a shop item stands for.</summary>
    public static void AddTransaction(
        this CurrenciesCurrentValueController currencies,
        ProductItemType productItemType,
        UpdateReason reason,
        int amount,
        AddCurrencyData? addCurrencyData = null) =>
        currencies.AddTransaction(productItemType.ToCurrency(), reason, amount, addCurrencyData: addCurrencyData);
}
