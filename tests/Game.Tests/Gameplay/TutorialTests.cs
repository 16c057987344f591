namespace Tests.Gameplay;

public sealed class TutorialTests
{
    [Fact]
    public void ANewPlayerIsShownTheSwipeThenPlaysAloneThenLearnsOfHintsOnce()
    {
        using var game = GameDriver.Start(new DriverOptions { Offline = true });
        Assert.True(game.Wait(1).Shows(Texts.Level.SwipeWord.With("CAT")));
        Assert.True(game.Swipe("CAT").Wait(2).Shows(Texts.Level.SwipeWord.With("ACT")));

        game.Solve().Restart().Wait(1);
        Assert.Equal((ViewEntityId.Game, 1), (game.Screen, game.Level.OverallIndex));
        Assert.False(game.View.TutorialHand.Active || game.CanTap("HintButton") || game.CanTap("ShuffleButton"));

        game.Solve().Restart();
        Assert.True(game.Shows(Texts.Level.HintHelp));
        Assert.True(game.Press("ExitButton").CanTap("HintButton"));

        Assert.Equal(ViewEntityId.Home, game.Restart().Screen);
        Assert.False(game.OpenLevel().Shows(Texts.Level.HintHelp));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheFirstDailyStarIsExplainedAndBringsBackHintAndShuffle()
    {
        using var game = GameDriver.Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(20) });
        game.OpenLevel(new DateTime(2026, 3, 1)).ReachRack();
        Assert.False(game.CanTap("HintButton"));

        game.Swipe(game.Level.GetNextIncentiveWord()!.Text).Settle();
        Assert.True(game.Shows(Texts.Level.FirstStarHelp));

        Assert.True(game.Back().Settle().CanTap("HintButton"));
        Assert.Equal(300, game.Solve().Profile.DailyTutorialStep.Value);
    }
}
