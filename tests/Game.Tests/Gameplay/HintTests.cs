using Hints;

namespace Tests.Gameplay;

public sealed class HintTests
{
    [Theory]
    [InlineData(40, 0, false, 0, 0, true)]
    [InlineData(39, 0, false, 39, 0, false)]
    [InlineData(20, 0, true, 0, 0, true)]
    [InlineData(100, 1, true, 100, 0, true)]
    public void AHintCostsAnItemElseCoinsAndHalfAsManyOnSale(int coins, int items, bool onSale, int coinsLeft, int itemsLeft, bool reveals)
    {
        using var game = LevelGame.Open(prepare: profile =>
        {
            (profile.AccountBalance, profile.Item1Balance) = (coins, items);
            if (onSale)
            {
                profile.ResetLastHintSaleStartingDate();
            }
        });
        var bankruptcies = game.Listen<IBankruptcyStream, BankruptcyEvent>();

        game.Press("HintButton");

        Assert.Equal((coinsLeft, itemsLeft), (game.Profile.AccountBalance, game.Profile.Item1Balance));
        Assert.Equal(reveals ? (1, 0) : (0, 1), (game.Level.SavedData.Previews.Count, bankruptcies.Count));
    }

    [Fact]
    public void ASaleCountsDownItsHourAndStartsAgainWhenTheClockIsSetBack()
    {
        using var game = LevelGame.Open(prepare: profile => profile.ResetLastHintSaleStartingDate());
        game.Restart(after: TimeSpan.FromDays(-1)).OpenLevel();
        Assert.StartsWith("0:59:", game.View.HintDiscountDuration.Label.DisplayedText);
        Assert.Equal(20, game.View.HintButton.Value);

        game.Restart(after: TimeSpan.FromMinutes(59.5)).OpenLevel().Wait(30);
        Assert.Equal((40, false), (game.View.HintButton.Value, game.View.HintDiscountDuration.Active));
    }

    [Fact]
    public void HintsAloneFinishALevelWithTheBountyWordLastAndLeaveNoSaveForTheNext()
    {
        using var game = LevelGame.Open(prepare: profile => profile.Item1Balance = 100);
        var found = game.Listen<IFoundWordStream, FoundWordData>();
        var completions = game.Listen<ILevelCompleteStream, EndOfGameData>();
        var level = game.Level;

        foreach (var _ in level.HintData.GameboardLettersData)
        {
            game.ReachRack().Tap(game.View.HintButton);
        }

        game.WaitUntil(() => completions.Count == 1);
        Assert.Equal(Enumerable.Range(0, level.PuzzleData.CodedWords.Count).Reverse(), found.Select(word => word.NbWordsLeft));
        Assert.True(found[^1].Word!.IsBounty);
        Assert.Equal("", game.Profile.GetSaveData(GameSaveType.HighestUnlockedMainLevel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASwipedWordThatCompletesTheLastOneIsPublishedBeforeItAndLeavesNoSaveForTheNext()
    {
        using var game = LevelGame.Open();
        var words = game.Level.PuzzleData.CodedWords;
        var (swiped, crossing) = (words[0], words.Skip(1).First(words[0].Intersect));
        words.Except([swiped, crossing]).ToList().ForEach(word => game.ReachRack().Swipe(word.Text));
        crossing.Cells.Except(swiped.Cells).ToList().ForEach(cell => game.RevealByHint(cell));
        Assert.False(game.RevealByHint(crossing.Cells.Except(swiped.Cells).First()));
        var found = game.Listen<IFoundWordStream, FoundWordData>();

        game.ReachRack().Swipe(swiped.Text);

        Assert.Equal(
            [(swiped, 1, false), (crossing, 0, true)],
            found.Select(word => (word.Word!, word.NbWordsLeft, word.DiscoveredByHint)));
        Assert.Equal("", game.Profile.GetSaveData(GameSaveType.HighestUnlockedMainLevel));
    }

    [Fact]
    public void AWateringCanRevealsAFirstLetterAndTheOtherCellsThenPay()
    {
        using var game = LevelGame.Open(prepare: profile => profile.WateringCanUnlocked = true);
        var updates = game.Listen<ICurrencyUpdateStream, CurrencyUpdate>();
        List<PuzzleData.Word> words = [];
        Assert.True(game.Level.FindWordForWateringCanHint(words));
        using (game.Host.Loop.Enter())
        {
            game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.WateringCan, UpdateReason.Debug, 1);
            words.ForEach(game.Get<IUseWateringCanHint>().WantToUse);
        }

        game.Swipe(words[0].Text);

        Assert.Equal(1, game.Level.SavedData.WateringCanUsed);
        Assert.Equal(
            [(UpdateReason.Debug, 1), (UpdateReason.WateringCanHintUsed, -1), (UpdateReason.WateringCanBounty, words[0].Text.Length - 1)],
            updates.Select(update => (update.Reason, update.Amount)));
    }

    [Fact]
    public void EvenAFullPreviewLeavesEveryWordALetterToFind()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => profile.AtLevel(20),
            BeforeStart = game =>
                File.WriteAllText(game.Folder.PathOf(RemoteConfigStream.FileName), """{"game_initial_preview_percent": 100}"""),
        }).OpenLevel();

        Assert.NotEmpty(game.Level.SavedData.Previews);
        Assert.All(game.Level.PuzzleData.CodedWords, word => Assert.False(word.Cells.All(game.Level.IsCellRevealed)));
    }
}
