namespace PlayerData;

/// <summary>The two currencies of a live event, which are saved with the player's registration to it.</summary>
public interface IEventCurrencyStocks
{
    int GetCurrencyStock();

    void SetStock(int amount);

    int GetAltStock();

    void SetAltStock(int amount);

    /// <summary>The player has been registered to another event, or to none: both stocks have changed.</summary>
    Observable<Unit> RegistrationChanged { get; }
}

/// <summary>Knows where each balance is saved, and keeps a reactive copy of it.</summary>
public sealed class CurrencyBalances(UserData userData, IEventCurrencyStocks? eventStocks = null)
{
    private readonly Dictionary<CurrencyType, CustomReactiveProperty<int>> balances = [];

    public ReadOnlyReactiveProperty<int> this[CurrencyType currency] => Balance(currency);

    internal void Apply(CurrencyUpdate update)
    {
        if (update.Type == CurrencyType.Coins)
        {
            userData.TotalPurchasedCoins = Math.Max(userData.TotalPurchasedCoins, update.PurchasedTotal);
        }

        Balance(update.Type).Value = update.AccountBalance;
    }

    private static CustomReactiveProperty<int> Saved(long balance, Action<int> store) => new(int.CreateSaturating(balance), store);

    /// <summary>An event's balance follows the registration, so that a balance kept from an ended event is never written back.</summary>
    private CustomReactiveProperty<int> ReadThrough(Func<IEventCurrencyStocks, int> read, Action<IEventCurrencyStocks, int> write)
    {
        if (eventStocks is not { } stocks)
        {
            return Saved(0, _ => { });
        }

        var balance = Saved(read(stocks), value => write(stocks, value));
        stocks.RegistrationChanged.Subscribe(_ => balance.Value = read(stocks));
        return balance;
    }

    private CustomReactiveProperty<int> Balance(CurrencyType currency) =>
        balances.GetValueOrDefault(currency) ?? (balances[currency] = Load(currency));

    private CustomReactiveProperty<int> Load(CurrencyType currency) => currency switch
    {
        CurrencyType.Coins => Saved(userData.AccountBalance, value => userData.AccountBalance = value),
        CurrencyType.Clovers => Saved(userData.IncentiveBalance, value => userData.IncentiveBalance = value),
        CurrencyType.BasicHint => Saved(userData.Item1Balance, value => userData.Item1Balance = value),
        CurrencyType.LetterHint => Saved(userData.Item2Balance, value => userData.Item2Balance = value),
        CurrencyType.RackHint => Saved(userData.Item3Balance, value => userData.Item3Balance = value),
        CurrencyType.WateringCan => Saved(userData.Item5Balance, value => userData.Item5Balance = value),
        CurrencyType.Event => ReadThrough(stocks => stocks.GetCurrencyStock(), (stocks, value) => stocks.SetStock(value)),
        CurrencyType.EventAlt => ReadThrough(stocks => stocks.GetAltStock(), (stocks, value) => stocks.SetAltStock(value)),
        _ => throw new ArgumentOutOfRangeException(nameof(currency)),
    };
}
