using Shop.Behaviours;
using Shop.Entities;
using Shop.Streams;

namespace Tests.Economy;

public sealed class PiggyBankTests
{
    private const long Lifespan = 2880 * 60;

    [Fact]
    public void ItUnlocksAtItsLevelAndGrowsWithEachLevelAfter()
    {
        using var game = Shopping.Start(level: 15);
        var statuses = Statuses(game);

        game.OpenLevel().Solve().WaitUntil(() => game.Popups.Contains("ShopPiggyBank"));
        Assert.Equal(500, game.Profile.PiggyBankCurrentAmount.Value);
        Assert.Contains("piggy-bank-unlock", game.Sounds);
        game.Play(1);

        Assert.Equal([PiggyBankStatus.Locked, PiggyBankStatus.FirstUnlocked, PiggyBankStatus.Unlocked], statuses);
        Assert.Equal(550, game.Profile.PiggyBankCurrentAmount.Value);
        Assert.Contains("550/2,000", game.Restart().Wait(1).VisibleTexts);
    }

    [Fact]
    public void BuyingItPaysThePotAndEndsTheOfferAtOnce()
    {
        using var game = Shopping.Start(profile => Unlock(profile, secondsAgo: 600, amount: 1980), level: 20).OpenLevel().Solve();
        var transactions = game.ReachRack().Transactions();

        game.Press("DisplayPopupButton").Press("PurchaseButton").Pay();
        Assert.Equal(["ShopPurchaseCompleted"], game.Popups);
        Assert.Equal(
            [(UpdateReason.PurchasePiggyBank, 2000)], transactions.Select(transaction => (transaction.Reason, transaction.Amount)));

        game.Press("ContinueButton").Solve().Settle();
        Assert.Equal([PiggyBankStatus.Purchased], Statuses(game));
        Assert.Equal(0, game.Profile.PiggyBankCurrentAmount.Value);
        Assert.Empty(game.FindAll<PiggyBankButtonBehaviour>());
    }

    [Theory]
    [InlineData(null, PiggyBankStatus.Disabled, PiggyBankStatus.Disabled)]
    [InlineData(Lifespan - 5, PiggyBankStatus.Unlocked, PiggyBankStatus.Expired)]
    [InlineData(Lifespan + 1, PiggyBankStatus.Expired, PiggyBankStatus.Expired)]
    public void PastItsLevelTheUnlockTimeDecides(long? secondsAgo, PiggyBankStatus atStart, PiggyBankStatus soonAfter)
    {
        using var game = Shopping.Start(secondsAgo is { } ago ? profile => Unlock(profile, ago, amount: 700) : null, level: 17);
        var statuses = Statuses(game);

        game.Wait(6);

        Assert.Equal((atStart, soonAfter), (statuses[0], statuses[^1]));
    }

    private static void Unlock(UserData profile, long secondsAgo, long amount) =>
        (profile.PiggyBankUnlockTimestamp, profile.PiggyBankCurrentAmount.Value) = (Chrono.NowToSeconds() - secondsAgo, amount);

    private static List<PiggyBankStatus> Statuses(GameDriver game) =>
        game.Get<IPiggyBankStatusStream>().Values.Select(now => now.Status).Collect();
}
