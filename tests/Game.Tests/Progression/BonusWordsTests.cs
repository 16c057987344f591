using BonusWords;
using Tests.Gameplay;
using Words;

namespace Tests.Progression;

public class BonusWordsTests
{
    // The explanation waits for the next level: in the middle of a level it would take the swipes meant for the board.
    [Fact]
    public void TheFirstBonusWordIsExplainedOnceAsTheNextLevelOpensAndLeadsToTheProgressPopup()
    {
        using var game = LevelGame.Open(prepare: profile => profile.FirstBonusWordFound = false);

        game.Swipe(game.BonusWord()).Settle();
        Assert.Empty(game.Popups);
        var word = game.Level.WordsToFind.First();
        game.Swipe(word.Text).Settle();
        Assert.DoesNotContain(word, game.Level.WordsToFind);
        Assert.Equal(1, game.Solve().Find<BonusWordsFoundBehaviour>().Words);
        Assert.False(game.Profile.FirstBonusWordFound);

        game.Press("NextButton").Settle();
        Assert.Equal(1, game.View.BonusButton.Alpha);
        game.Press(game.Find<BonusWordsExplanationPopupFlowExposer>().BonusButton).Press("HelpButton").Back().Settle();
        Assert.True(game.Profile.FirstBonusWordFound);
        Assert.Equal(0.1f, game.Find<BonusWordsPopupFlowExposer>().ProgressBar.Value);

        game.Back().Settle().ReachRack().Swipe(game.BonusWord()).Wait(1);
        Assert.Empty(game.Popups);
        Assert.Equal("2", game.View.BonusButton.ValueText.DisplayedText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheGaugeSoundsOnlyAsItFillsAndPaysOnceEvenWhenClosedWithBack()
    {
        using var game = LevelGame.Open(prepare: profile => profile.PendingBonusWordsFound = 8);
        var (button, coins) = (game.View.BonusButton, Coins(game));

        foreach (var (isFull, sounds) in new[] { (false, 0), (true, 1), (true, 1) })
        {
            game.Swipe(game.BonusWord()).Wait(1.5);
            Assert.Equal((isFull, sounds), (button.Notification.Active, game.Sounds.Count(sound => sound.Contains("gauge"))));
        }

        game.Press(button).Back().Back().Settle();
        Assert.Equal((coins + 40, 0, false), (Coins(game), button.GaugeImage.FillAmount, button.Notification.Active));
        game.Restart().OpenLevel().ReachRack().Press("BonusButton").Find<BonusWordsPopupFlowExposer>();
        Assert.Equal(coins + 40, Coins(game));
    }

    [Fact]
    public void ABonusWordFoundLastIsKeptByAKillAndCountsOnce()
    {
        using var game = LevelGame.Open(prepare: profile => profile.FirstBonusWordFound = true);
        var word = game.BonusWord();
        game.Swipe(word).Wait(1);
        var counts = Counts(game);
        game.Kill();

        game.Restart().OpenLevel().ReachRack().Swipe(word).Wait(1);

        Assert.Equal(counts, Counts(game));
        Assert.NotEqual(word, game.BonusWord());

        static (long Pending, long Total, int Saved) Counts(GameDriver game) => (
            game.Profile.PendingBonusWordsFound,
            game.Profile.GetBonusWordsTotalCount(Language.en),
            game.Level.SavedData.DiscoveredBonusWords.Count);
    }

    [Theory, InlineData(true, 80), InlineData(false, 40)]
    public void AVideoWatchedToItsEndPaysTheRewardAgain(bool watched, int gain)
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(6).PendingBonusWordsFound = 10 });
        var coins = Coins(game);

        game.OpenLevel().ReachRack().Press("BonusButton").Press("RewardedButton");
        (watched ? game.WatchVideo().Press("ContinueButton") : game.CloseVideoEarly().Back()).Settle();

        Assert.Equal(coins + gain, Coins(game));
        Assert.True(game.CanSwipe);
    }

    [Theory]
    [InlineData(0, "Gatherer", 0, 0, 0)]
    [InlineData(50, "Gatherer", 1, 0.25f, 0.27f)]
    [InlineData(75, "Gatherer", 1, 0.43f, 0.46f)]
    [InlineData(200, "Scribe", 0, 0, 0)]
    [InlineData(12000, "Laureate", 3, 0.88f, 1)]
    public void ThePopupOpensOnThePlayersRank(int total, string rank, int earned, float leastFill, float mostFill)
    {
        using var game = LevelGame.Open(prepare: profile => profile.SetBonusWordsTotalCount(Language.en, total));
        var view = game.Press("BonusButton").Find<BonusWordsPopupFlowExposer>();

        Assert.Equal((rank, earned), (view.BadgeName.DisplayedText, Earned(view)));
        Assert.InRange(view.Track.Gauge.Value, leastFill, mostFill);

        var isLast = !view.BadgesNextButton.Active;
        game.Press(isLast ? view.BadgesPreviousButton : view.BadgesNextButton);
        Assert.Equal((isLast ? 3 : 0, false), (Earned(view), view.FoundWordsBubble.Active));
    }

    private static int Earned(BonusWordsPopupFlowExposer view) =>
        view.Track.BadgeBehaviours.Count(badge => !badge.BackgroundOffImage.Active);

    private static int Coins(GameDriver game) =>
        game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Coins).CurrentValue;
}
