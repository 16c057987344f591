namespace PlayerData;

/// <summary>The player's balances, and the transactions that change them. Spending is a negative amount.</summary>
public sealed class CurrenciesCurrentValueController(
    UserData userData,
    CurrencyBalances balances,
    ICurrencyUpdateStream currencyUpdateStream,
    IAnimateAddCurrencyStream animateAddCurrencyStream)
{
    public ReadOnlyReactiveProperty<int> GetCurrencyCurrentValue(CurrencyType currency) => balances[currency];

    public bool IsTransactionPossible(CurrencyType currency, int amount) => (long)balances[currency].CurrentValue + amount >= 0;

    /// <summary>Applies the change only when it leaves the balance at 0 or more.</summary>
    public bool TryTransaction(CurrencyType currency, UpdateReason reason, int amount)
    {
        var isPossible = IsTransactionPossible(currency, amount);
        if (isPossible)
        {
            AddTransaction(currency, reason, amount);
        }

        return isPossible;
    }

    /// <summary>Applies the change at once, unchecked, and then starts its flight to the wallet when there is one.</summary>
    public void AddTransaction(
        CurrencyType currency, UpdateReason reason, int amount, int videoBonusAmount = 0, AddCurrencyData? addCurrencyData = null)
    {
        var balance = int.CreateSaturating((long)balances[currency].CurrentValue + amount + videoBonusAmount);
        var purchased = reason is UpdateReason.EarnFromPurchase or UpdateReason.PurchasePiggyBank ? amount : 0;
        var purchasedTotal = currency == CurrencyType.Coins ? userData.TotalPurchasedCoins + purchased : 0;
        currencyUpdateStream.UpdateCurrency(new CurrencyUpdate(reason, currency, amount, videoBonusAmount, balance, purchasedTotal));
        if (addCurrencyData != null)
        {
            animateAddCurrencyStream.AnimateCurrency(addCurrencyData);
        }
    }
}
