using EventManager.WordGame;
using Gameplay.Behaviours;
using Hints;
using Shop.Streams;
using Tests.Gameplay;

namespace Tests.Progression;

public sealed class LevelStartTests
{
    /// <summary>No word crosses another there, so cans can reach them all.</summary>
    private const int ColumnsLevel = 241;

    [Fact]
    public void CansAreExplainedOnceThenRevealFirstLettersAndSowCoinsRowByRow()
    {
        using var game = Start(ColumnsLevel, cans: 9, profile => profile.WateringCanTutoDone = false);
        var watered = game.Listen<IUseWateringCanHint, PuzzleData.Word>();

        Assert.Equal(["WateringCanExplanation"], game.OpenLevel().Wait(3).Popups);
        Assert.Empty(watered);
        Assert.Empty(game.Back().Wait(1.5).Buttons);
        game.Settle();

        Assert.Equal((game.Level.MaxWateringCan, 9 - watered.Count), (watered.Count, game.Profile.Item5Balance));
        Assert.Equal(watered.OrderBy(word => word.Y), watered);
        Assert.All(watered, word => word.ForEach((index, position) =>
        {
            var cell = game.Level.GetLetterComponent(position);
            Assert.Equal((index == 0, index > 0), (cell.ShowsLetter, cell.IsBounty));
        }));
        Assert.Empty(game.FindAll<WateringCan>());
        var coins = game.Profile.AccountBalance;
        Assert.Equal(coins + watered[0].Text.Length - 1, game.Swipe(watered[0].Text).Profile.AccountBalance);
    }

    [Fact]
    public void ALevelTakesNoMoreCansOverItsWholeLifeThanItsLimit()
    {
        using var game = Start(ColumnsLevel, cans: 1).OpenLevel();
        Assert.Equal((1, true), (game.Level.SavedData.WateringCanUsed, game.Profile.WateringCanDrained));

        (game.Profile.Item5Balance, game.Profile.WateringCanDrained) = (10, false);
        var level = game.Restart().OpenLevel().Level;

        Assert.Equal((level.MaxWateringCan, 11 - level.MaxWateringCan), (level.SavedData.WateringCanUsed, game.Profile.Item5Balance));
    }

    [Fact]
    public void CansWaitForAnOfferThatCoversTheBoard()
    {
        using var game = Start(ColumnsLevel, cans: 9).Tap("ToGameButton");
        game.Get<IStopAdsService>().DisplayStopAdsPopup();

        Assert.Equal(9, game.Wait(10).Profile.Item5Balance);
        Assert.True(game.Back().Wait(10) is { CanSwipe: true, Profile.Item5Balance: < 9 });
    }

    [Fact]
    public void ADailyPuzzleTakesNoCan()
    {
        using var game = Start(ColumnsLevel, cans: 3);

        Assert.Equal(3, game.OpenLevel(game.Time.Now.Date).ReachRack().Profile.Item5Balance);
    }

    [Fact]
    public void TheLetterHintTheBountyWordAndTheCansTakeTurns()
    {
        using var game = Start(LevelGame.BountyLevel, cans: 9, profile =>
            profile.FirstBountyExplained = profile.LetterHintUnlockedPopupShown = false);

        Assert.False(game.OpenLevel().Wait(3).Shows(Texts.Hints.BountyTitle));
        Assert.True(game.Back().Settle().Wait(3).Shows(Texts.Hints.BountyTitle));
        Assert.Equal(game.Level.SavedData.BountyCells.Count, game.Find<CellSpotlight>().Copies.Count());
        Assert.Equal(9, game.Profile.Item5Balance);
        game.Back().Settle();

        Assert.True(game is { CanSwipe: true, Errors: [], Profile: { FirstBountyExplained: true, Item5Balance: < 9 } });
    }

    [Fact]
    public void ACollectionEventPointsAtItsCellsAndThenAtTheWalletThatTheyFillOnceTheLevelIsOver()
    {
        using var game = Start(level: 44, cans: 0).StartLiveEvent(WordGameEventType.Collection).OpenLevel();
        var cells = game.Level.SavedData.IncentiveCells.Select(game.Level.GetLetterComponent).ToList();
        var gains = game.Listen<ICurrencyUpdateStream, CurrencyUpdate>();

        game.Stage.Resize(400, 1000);
        var copies = game.Wait(0.1).Find<CellSpotlight>().Copies;
        Assert.All(cells.Zip(copies), pair => Assert.InRange(Vector2.Distance(pair.First.WorldCenter, pair.Second.WorldCenter), 0, 1));
        game.Press("ContinueButton").Swipe(game.Level.GetNextIncentiveWord()!.Text).Settle();
        Assert.Equal(cells.Count, gains.Single(gain => gain.Type == CurrencyType.Event).Amount);

        // The pointer to the wallet waits for the level's end, and the next swipe finds its word.
        Assert.Empty(game.Popups);
        var word = game.Level.WordsToFind.First();
        game.Swipe(word.Text).Settle();
        Assert.DoesNotContain(word, game.Level.WordsToFind);

        game.Solve().Press("NextButton").Settle();
        Assert.Equal(["CollectionExplanationStep1"], game.Popups);
        Assert.Equal(200, game.Press(game.Find<global::Collections.CollectionExplanationStep1PopupFlowExposer>().CollectionButton)
            .Profile.CollectionTutorialStep);
    }

    private static GameDriver Start(int level, int cans, Action<UserData>? prepare = null) => GameDriver.Start(new DriverOptions
    {
        Offline = true,
        Profile = profile =>
        {
            profile.AtLevel(level).Item5Balance = cans;
            profile.WateringCanTutoDone = true;
            prepare?.Invoke(profile);
        },
    });
}
