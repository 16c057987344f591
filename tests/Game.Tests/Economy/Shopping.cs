using Shop.Entities;

namespace Tests.Economy;

internal static class Shopping
{
    public const int StartingCoins = 100;

    public static GameDriver Start(
        Action<UserData>? profile = null, Action<GameDriver>? beforeStart = null, int level = 8) => GameDriver.Start(new()
        {
            Offline = true,
            BeforeStart = beforeStart,
            Profile = player =>
            {
                player.AtLevel(level).AccountBalance = StartingCoins;
                profile?.Invoke(player);
            },
        });

    public static List<T> Collect<T>(this Observable<T> stream)
    {
        List<T> values = [];
        stream.Subscribe(values.Add);
        return values;
    }

    public static ProductBase Product(this GameDriver game, string tag) =>
        game.Get<ShopConfiguration>().AllProducts.Values.Single(p => p.Tag == tag);

    public static List<CurrencyUpdate> Transactions(this GameDriver game) => game.Get<ICurrencyUpdateStream>().Values.Collect();

    public static string Summary(this IEnumerable<CurrencyUpdate> updates) =>
        string.Join(", ", updates.Select(update => $"{update.Amount} {update.Type}"));
}
