namespace Game.Tests.Collections;

/// <summary>A pack's cards are saved before it shows, so a crash at any moment of its opening loses none and gives none twice.</summary>
public sealed class CollectionCrashTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.3)]
    [InlineData(0.9)]
    [InlineData(1.6)]
    [InlineData(3)]
    public void ACrashWhileAPackOpensKeepsEachCardAndCoinOnce(double seconds)
    {
        using var game = CollectionSteps.Start().GiveEventCurrency(1);
        var coins = game.Balance(CurrencyType.Coins);
        game.Tap(game.Get<HomeViewExposer>().CollectionButton).Wait(seconds);
        var paid = game.Profile.CollectionWelcomePackGiven;

        game.Crash();
        game.Restart();

        // The pack is paid in the frame of its draw: either neither happened or both did.
        var state = (Copies: game.Copies(), Left: game.Balance(CurrencyType.Event), Given: game.Profile.CollectionWelcomePackGiven);
        Assert.True(state is (0, 1, false) or (5, 0, true), $"{state}");
        Assert.True(!paid || state.Given);
        Assert.Equal((coins, 0), (game.Balance(CurrencyType.Coins), game.Balance(CurrencyType.EventAlt)));
    }
}
