using EventManager.WordGame;
using Words;

namespace Game.Tests.LiveEvents;

public sealed class WeeklyEventTests
{
    /// <summary>Mid-morning on a Monday, when the week's collection event has begun.</summary>
    private static readonly DateTimeOffset Monday = new(2026, 6, 8, 10, 0, 0, TimeSpan.FromHours(2));

    [Fact]
    public void APlayerGathersTheMondayEventsCurrencyOnTheBoardAndLosesItWithTheWeek()
    {
        using var game = Start();
        var collection = new LiveEventState(WordGameEventType.Collection, "weekly_collection", 0);
        AssertFinds(game, collection, walletShown: true);
        Assert.Equal($"{Art.Leaf}", $"{game.Get<HeaderExposer>().EventWalletIcon.Picture}");

        var gathered = GatherOnTheBoard(game);
        Assert.InRange(gathered, 1, 20);
        AssertFinds(game, collection with { Stock = gathered }, walletShown: true);

        // A week later the same plan brings an event of the same name, and nothing of the last one.
        game.Restart(TimeSpan.FromDays(7));
        AssertFinds(game, collection, walletShown: true);
        Assert.Equal(new DateTime(2026, 6, 15), game.Get<WordGameEventManager>().Value.BeginDate);

        game.Restart(TimeSpan.FromDays(4));
        AssertFinds(game, new LiveEventState(WordGameEventType.None, "", 0), walletShown: false);
        Assert.Equal("", game.Profile.CurrentEventData);
        Assert.Equal("In 2d 13h", game.Get<HomeViewExposer>().CollectionUpcomingText.DisplayedText);
        Assert.False(game.Get<HomeViewExposer>().CollectionTimeLeftText.IsVisible);
    }

    [Fact]
    public void AnEventThatEndsWhileTheGameRunsTakesItsBalanceWithIt()
    {
        using var game = Start();
        var first = GatherOnTheBoard(game);
        var balance = game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Event);
        Assert.Equal(first, balance.CurrentValue);

        game.Time.Now += TimeSpan.FromDays(7);
        game.OpenShop().Back().Settle();
        Assert.Equal((0, 0), (balance.CurrentValue, game.LiveEvent.Stock));

        var second = GatherOnTheBoard(game);
        Assert.Equal((second, second), (balance.CurrentValue, game.LiveEvent.Stock));
        Assert.Equal(second, game.Restart().LiveEvent.Stock);
    }

    [Fact]
    public void AClockSetWrongDoesNotTakeTheStockOfAnEventStillRunning()
    {
        using var game = Start();
        var gathered = GatherOnTheBoard(game);
        var week = new LiveEventState(WordGameEventType.Collection, "weekly_collection", gathered);

        var today = game.Time.Now;
        DateTimeOffset[] wrongClocks =
        [
            today.AddDays(-8), new(1970, 1, 2, 0, 0, 0, TimeSpan.Zero), today.AddYears(1), DateTimeOffset.MaxValue.AddDays(-2),
        ];
        foreach (var wrong in wrongClocks)
        {
            game.Restart(wrong - game.Time.Now);
            Assert.NotEqual(week, game.LiveEvent);
            game.Restart(today - game.Time.Now);
            Assert.Equal(week, game.LiveEvent);
        }

        Assert.Equal(gathered, game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Event).CurrentValue);
        Assert.Equal(0, game.Host.Loop.Log.UnhandledCount);
    }

    [Fact]
    public void TheHomeCountdownTicksOnlyWhileItShows()
    {
        using var game = Start();
        var manager = game.Get<WordGameEventManager>();
        var countdown = game.Get<HomeViewExposer>().CollectionTimeLeftText;
        Assert.True(manager.TimeLeft.IsTicking);
        Assert.Equal("3d 13h", countdown.DisplayedText);
        Assert.False(game.Get<HomeViewExposer>().CollectionUpcomingText.IsVisible);

        game.OpenLevel().ReachRack().Wait(3);
        Assert.False(countdown.IsVisible);
        Assert.False(manager.TimeLeft.IsTicking);
        Assert.False(manager.TimeToUpcoming.IsTicking);
    }

    // A home counting down days once woke its window every second for the countdown, the network's poll and the hint sale, and
    // then every minute.
    [Fact]
    public void AStillHomeCountingDownDaysWakesItsWindowOnlyAsTheHoursPass()
    {
        using var game = Start();
        var countdown = game.Get<HomeViewExposer>().CollectionTimeLeftText;
        game.Rest(30);
        var wakes = game.Rest(2 * 3600);
        Assert.Equal("3d 11h", countdown.DisplayedText);
        // The two hours, and the one after which a loaded advertisement goes stale.
        Assert.Equal(3, wakes);
    }

    // A countdown beside its tile once had no more than the tile's width, and shrank to half its size in Polish.
    [Theory]
    [InlineData(Language.pl, "3 dni 13 godz.", "Za 2 dni 13 godz.")]
    [InlineData(Language.de, "3 Tg. 13 Std.", "In 2 Tg. 13 Std.")]
    [InlineData(Language.fr, "3 j 13 h", "Dans 2 j 13 h")]
    public void TheHomeCountdownsReadInWordsOfTheLanguageAtTheirFullSize(Language language, string timeLeft, string upcoming)
    {
        using var game = Start(language);
        AssertWhole(game.Get<HomeViewExposer>().CollectionTimeLeftText, timeLeft);

        game.Restart(TimeSpan.FromDays(11));
        AssertWhole(game.Get<HomeViewExposer>().CollectionUpcomingText, upcoming);

        static void AssertWhole(Label countdown, string text)
        {
            Assert.True(countdown.IsVisible);
            Assert.Equal(text, countdown.DisplayedText.Replace('\u00A0', ' '));
            Assert.Equal(countdown.Style.Size, countdown.FontSize);
        }
    }

    private static GameDriver Start(Language language = Language.en) => GameDriver.Start(new()
    {
        Language = language,
        Now = Monday,
        LiveEvents = true,
        Profile = profile => (profile.AtLevel(20).DailyPuzzleTutorialDisplayed, profile.CollectionWelcomePackGiven) = (true, true),
    });

    /// <summary>Finds the words on the event's cells in the next level, and answers what they paid.</summary>
    private static int GatherOnTheBoard(GameDriver game)
    {
        var before = game.LiveEvent.Stock;
        game.OpenLevel().ReachRack();
        var cells = game.Level.SavedData.IncentiveCells.Count;
        while (game.Level.GetNextIncentiveWord() is { } word)
        {
            game.Swipe(word.Text).ReachRack();
        }

        Assert.Equal(before + cells, game.Settle().LiveEvent.Stock);
        // The wallet counts them as they land in it.
        var wallet = game.Get<HeaderExposer>().EventWalletValue;
        game.WaitUntil(() => wallet.Amount == before + cells, what: $"the wallet to show {before + cells}, not {wallet.Amount}");
        return cells;
    }

    /// <summary>The event is as expected, and a restart finds it the same.</summary>
    private static void AssertFinds(GameDriver game, LiveEventState expected, bool walletShown)
    {
        foreach (var run in new[] { game, game.Restart() })
        {
            Assert.Equal(expected, run.LiveEvent);
            Assert.Equal(walletShown, run.Get<HeaderExposer>().EventWalletButton.Visible);
            Assert.Equal(expected.Stock, run.Get<HeaderExposer>().EventWalletValue.Amount);
        }
    }
}
