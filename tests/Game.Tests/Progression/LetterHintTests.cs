using Gameplay.Behaviours;
using Hints;
using Tests.Gameplay;

namespace Tests.Progression;

public sealed class LetterHintTests
{
    [Theory]
    [InlineData(100, 0, 20)]
    [InlineData(100, 1, 100)]
    public void TheCellPickedLastIsRevealedForAnItemElseCoins(int coins, int items, int coinsLeft)
    {
        using var game = LevelGame.Open(prepare: profile => (profile.AccountBalance, profile.Item2Balance) = (coins, items));
        var cells = game.Level.WordsToFind.First().Cells.ToList();

        Pick(Pick(game.Press("HintCellButton"), cells[0]), cells[1]);
        Assert.Single(game.FindAll<GameboardLetterComponent>(), cell => cell.State == CellState.LetterHintSelected);
        game.Press("ConfirmButton");

        Assert.Equal([cells[1]], game.Level.SavedData.DiscoveredCells);
        Assert.Equal((coinsLeft, 0), (game.Profile.AccountBalance, game.Profile.Item2Balance));
        Assert.Single(game.FindAll<GameboardLetterComponent>(), cell => cell.State != CellState.Base);
        Assert.True(game.CanSwipe && game.CanTap("SettingsButton"));
    }

    [Fact]
    public void ClosingChargesNothingAndTheNextUseCannotBuyTheOldPick()
    {
        using var game = LevelGame.Open();
        var (board, coins) = (game.Board, game.Profile.AccountBalance);

        Pick(game.Press("HintCellButton"), game.Level.WordsToFind.First().Position).Back().Settle();
        game.Press(game.Find<LetterHintExposer>().CloseButton);

        Assert.Equal(board, game.Board);
        Assert.Equal(coins, game.Profile.AccountBalance);
        Assert.False(game.Press("HintCellButton").CanTap("ConfirmButton"));
    }

    [Fact]
    public void AFoundWordCanNeitherBePickedNorLookedUpWhileAiming()
    {
        using var game = LevelGame.Open();
        game.Swipe(game.NextWord).Wait(1).Press("HintCellButton");

        Pick(game, game.Level.FoundWords.First().Position).Settle();

        Assert.Empty(game.Popups);
        Assert.Equal((true, false), (game.Shows(Texts.Hints.PickCell), game.CanTap("ConfirmButton")));
    }

    [Fact]
    public void InADailyPuzzleItPresentsItselfOnlyAtTheFirstPress()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile =>
            {
                profile.AtLevel(120).DailyTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.DailyPuzzle);
                profile.LetterHintIsLocked = profile.LetterHintUnlockedPopupShown = false;
            },
        });

        Assert.False(game.OpenLevel(game.Time.Now.Date).Shows(Texts.Hints.NewHintTitle));
        Assert.True(game.Press("HintCellButton").Shows(Texts.Hints.NewHintTitle));
        Assert.True(game.Press("UnlockedButton").Shows(Texts.Hints.PickCell));
    }

    [Fact]
    public void APlayerWhoCannotPayIsSentToTheShop()
    {
        using var game = LevelGame.Open(prepare: profile => profile.AccountBalance = 79);

        Assert.Equal(ViewEntityId.Shop, game.Press("HintCellButton").Screen);
    }

    [Fact]
    public void ItCanEndALevel()
    {
        using var game = LevelGame.Open(level: 14);
        while (game.Level.SavedData.Hints is [_, _, ..] hints)
        {
            game.RevealByHint(hints[^1].Cell);
        }

        Pick(game.Press("HintCellButton"), game.Level.SavedData.Hints[0].Cell).Tap("ConfirmButton").Wait(0.5);

        Assert.Empty(game.Buttons);
        Assert.Empty(game.WaitUntil(() => game.Screen == ViewEntityId.EndOfGame).Errors);
    }

    [Theory]
    [InlineData(12, 0, false)]
    [InlineData(12, 1, true)]
    [InlineData(13, 0, true)]
    public void ItUnlocksByWorldOrByItemAndPresentsItselfOnce(int level, int items, bool unlocks)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => (profile.AtLevel(level).LetterHintUnlockedPopupShown, profile.Item2Balance) = (false, items),
        }).OpenLevel();
        Assert.Equal(unlocks, game.Shows(Texts.Hints.NewHintTitle));

        game.Restart().OpenLevel().Press("HintCellButton");

        Assert.Equal((unlocks, !unlocks), (game.Shows(Texts.Hints.PickCell), game.Shows(Texts.Hints.Locked)));
    }

    [Fact]
    public void ADailyPuzzleNeverUnlocksIt()
    {
        using var game = GameDriver.Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(101) });

        Assert.True(game.OpenLevel(game.Time.Now.Date).Profile.LetterHintIsLocked);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 400, 0)]
    public void TwoOrMoreRetiredRackHintsAreRefundedOnceEvenOnBack(int rackHints, int refund, int rackHintsLeft)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => (profile.AtLevel(30).Item3Balance, profile.AccountBalance) = (rackHints, 0),
        });
        if (game.Popups is [_])
        {
            game.Back().Settle();
        }

        Assert.Empty(game.Restart().Popups);
        Assert.Equal((refund, rackHintsLeft), (game.Profile.AccountBalance, game.Profile.Item3Balance));
        Assert.True(game.Profile.RackHintRefunded);
    }

    private static GameDriver Pick(GameDriver game, CellPosition cell) => game.TapAt(game.Level.GetLetterComponent(cell).WorldCenter);
}
