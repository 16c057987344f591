namespace Game.Tests.PlayerData;

public sealed class PlayerDataTests : ProfileBench
{
    [Fact]
    public void OnlyANewPlayerGetsAnIdAndTheWelcomePack()
    {
        var profile = Relaunch();
        Assert.True(profile is { AccountBalance: 400, WelcomePackJustGiven: true, UserId.Length: > 16 });

        profile.AccountBalance = 0;
        profile.Write();

        Assert.True(Relaunch() is { AccountBalance: 0, WelcomePackJustGiven: false } again && again.UserId == profile.UserId);
    }

    [Fact]
    public void ConsecutiveDaysCountUpAndStartOverAfterAGap()
    {
        foreach (var (daysLater, count) in new[] { (0, 1), (0, 1), (1, 2), (1, 3), (2, 1) })
        {
            Time.Now += TimeSpan.FromDays(daysLater);
            var profile = Relaunch();
            profile.Write();
            Assert.Equal(count, profile.ConsecutiveDaysPlayed);
        }
    }

    [Fact]
    public void NewPlayersAreDrawnOnceAndByTheShares()
    {
        Dictionary<AvailableTestValues, ExperimentShares> shares = new()
        {
            [AvailableTestValues.AvatarOnBoard] = new(Control: 1, Test: 0),
            [AvailableTestValues.CoffeeBreak] = new(Control: 0, Test: 3),
        };
        var random = new Random(1);

        var groups = Enumerable.Range(0, 200).Select(_ =>
        {
            var profile = Store.Load(connected: false);
            Experiments.Assign(profile, shares, random);
            var name = Experiments.GetExperimentName(profile);
            Experiments.Assign(profile, shares, random);
            Assert.Equal(name == "CoffeeBreak_TestA", Experiments.IsTestingCoffeeBreak(profile));
            Assert.False(Experiments.IsTestingAvatarOnBoard(profile));
            return name;
        }).CountBy(name => name).ToDictionary();

        Assert.Equal(["AvatarOnBoard_Control", "CoffeeBreak_TestA"], groups.Keys.Order());
        Assert.InRange(groups["CoffeeBreak_TestA"], 130, 170);
    }

    [Fact]
    public void ATransactionIsStoredBeforeItIsToldAndNeverOverdraws()
    {
        var profile = Relaunch();
        var (currencies, updates) = CurrenciesOf(profile);
        using var seen = updates.Values
            .Select(update => (update.AccountBalance, profile.AccountBalance, update.PurchasedTotal))
            .ToLiveList();

        Assert.False(currencies.TryTransaction(CurrencyType.Coins, UpdateReason.BasicHintPurchase, -401));
        Assert.True(currencies.TryTransaction(CurrencyType.Coins, UpdateReason.BasicHintPurchase, -400));
        currencies.AddTransaction(CurrencyType.Coins, UpdateReason.EarnFromPurchase, 100);
        currencies.AddTransaction(CurrencyType.Coins, UpdateReason.DailyBonus, 10, videoBonusAmount: 20);
        currencies.AddTransaction(CurrencyType.Coins, UpdateReason.Debug, int.MaxValue);

        Assert.Equal([(0, 0, 0), (100, 100, 100), (130, 130, 100), (int.MaxValue, int.MaxValue, 100)], seen);
    }

    [Fact]
    public void EachCurrencyHasItsOwnSavedBalanceAndTheLastWateringCanDrainsIt()
    {
        CurrencyType[] items =
            [CurrencyType.Clovers, CurrencyType.BasicHint, CurrencyType.LetterHint, CurrencyType.RackHint, CurrencyType.WateringCan];
        var profile = Relaunch();
        profile.WateringCanTutoDone = true;
        var (currencies, _) = CurrenciesOf(profile);
        Array.ForEach(items, item => currencies.AddTransaction(item, UpdateReason.Debug, (int)item));
        profile.Write();

        var (reloaded, _) = CurrenciesOf(Relaunch());
        Assert.All(items, item => Assert.Equal((int)item, reloaded.GetCurrencyCurrentValue(item).CurrentValue));

        Assert.False(profile.WateringCanDrained);
        currencies.TryTransaction(CurrencyType.WateringCan, UpdateReason.WateringCanHintUsed, -(int)CurrencyType.WateringCan);
        Assert.True(profile is { WateringCanDrained: true, WateringCanTutoDone: true, WateringCanUnlocked: true });
    }

    private static (CurrenciesCurrentValueController, ICurrencyUpdateStream) CurrenciesOf(UserData profile)
    {
        var balances = new CurrencyBalances(profile);
        var updates = new CurrencyUpdateStream(balances);
        return (new CurrenciesCurrentValueController(profile, balances, updates, new AnimateAddCurrencyStream()), updates);
    }
}
