using Animations;

namespace Game.Tests.UiToolkit;

public sealed class FlightTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true });
    private readonly Wallet wallet = Kit.Wallet().Showing(CurrencyType.Coins).At(Anchor.TopRight);
    private readonly Node source = new();
    private readonly long before;

    public FlightTests()
    {
        new Canvas { wallet, source }.AddTo(game.Stage.Root).InjectAll(game.Get<Context>());
        before = wallet.Value.Amount;
    }

    private List<CurrencyPrefabBehaviour> Icons => [.. game.Stage.Root.FindAll<CurrencyPrefabBehaviour>()];

    private long Gained => wallet.Value.Amount - before;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheWalletCountsUpAsCoinsLandEvenWithTwoFlightsInTheAir()
    {
        Earn(100, Flight(100));
        Assert.Equal((15, 0), (Icons.Count, Gained));

        game.Wait(0.9);
        Assert.InRange(Gained, 1, 99);
        Assert.True(Vector2.Distance(wallet.Currency.WorldCenter, Icons[0].WorldCenter) < 0.1f);

        Earn(7, Flight(7));
        source.Destroy();
        game.Wait(1);
        Assert.Equal((0, 107), (Icons.Count, Gained));
    }

    [Fact]
    public void AGainThatCannotFlyShowsAtOnce()
    {
        Earn(5, new AddCurrencyData(CurrencyType.Coins, 5));
        Earn(5, Flight(5) with { NbItems = 0 });

        Assert.Equal((0, 10), (Icons.Count, Gained));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void ALaterFlightCountsUpOnlyFromAValueThatWasHeldBack(bool heldBack, int gainedAtTakeOff)
    {
        if (heldBack)
        {
            wallet.GetBehaviour<WalletBehaviour>()!.InitFakeAnim((int)before);
        }

        Earn(40, null);
        game.Wait(1).Get<IAnimateAddCurrencyStream>().AnimateCurrency(Flight(40));

        Assert.Equal(gainedAtTakeOff, Gained);
        game.Wait(2);
        Assert.Equal(40, Gained);
    }

    private AddCurrencyData Flight(int amount) => FrontExposer.Standard.Of(amount, source, wallet.Currency, wallet.Value);

    private void Earn(int amount, AddCurrencyData? flight) =>
        game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Coins, UpdateReason.DailyBonus, amount, 0, flight);
}
