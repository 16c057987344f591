using Collections;
using EventManager.WordGame;
using Tests.Economy;
using Xunit.Abstractions;

namespace Game.Tests.Collections;

/// <summary>A player's week of the collection, from the level that opens it, through real input on the virtual clock.</summary>
public sealed class CollectionJourneyTests(ITestOutputHelper output)
{
    private static readonly DateTimeOffset MondayMorning = new(2026, 6, 8, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void AWeekOfTheCollectionFromLevelFifteen()
    {
        using var game = GameDriver.Start(new DriverOptions { LiveEvents = true, Now = MondayMorning, Profile = profile => profile.AtLevel(15) });
        var categoryCoins = game.Get<ICollectibleCategoryCompletedStream>().Values.Collect();
        var units = game.Get<ICollectionUnitGivenStream>().Values.Collect();
        var shown = new List<string>();
        Assert.False(game.Profile.CollectiblesUnlocked.Value);

        // The level that opens the collection, then the tutorial's lucky squares, which lead to the welcome pack.
        game.OpenLevel().Play(4);
        Log(game, "tutorial");
        Assert.True(game.Profile is { CollectiblesUnlocked.Value: true, CollectionWelcomePackGiven: true });
        Assert.Equal(WordGameEventType.Collection, game.LiveEvent.Type);
        Assert.Equal(5, game.Copies());

        // Lucky squares pay for the next packs, which open by themselves.
        while (game.LiveEvent.Stock < 10)
        {
            game.Play(1);
        }

        TakePacks(game, shown);
        Log(game, "first pack");
        Assert.Equal(8, game.Copies());

        // More of the same, until a category is complete: its reward pays once.
        for (var round = 0; round < 40 && CompleteCategory(game) == null; round++)
        {
            game.GiveEventCurrency(30);
            TakePacks(game, shown, doubleOnce: round == 1);
        }

        Log(game, "complete");
        var complete = CompleteCategory(game)!.Value;
        Assert.Contains(units, unit => unit.Reason == UpdateReason.RewardedVideo);
        Assert.Contains("CollectionCategoryRevealed", shown);
        Assert.True(game.Get<ICollectiblesUserData>().GetCategoryVisible("orchard"));
        var coins = game.Balance(CurrencyType.Coins);
        game.Press(game.FindAll<CollectibleCategoryExposer>().First(card => card.Id == complete.CategoryId && card.RewardRoot.Active).RewardButton)
            .Press("CloseButton");
        Assert.Equal(coins + 250, game.Balance(CurrencyType.Coins));
        Assert.DoesNotContain(game.FindAll<CollectibleCategoryExposer>(), card => card.Id == complete.CategoryId && card.RewardRoot.ActiveInHierarchy);
        Assert.Equal([complete.CategoryId], categoryCoins.Select(paid => paid.Id));

        // Duplicate tokens buy a pack of missing cards; once nothing is missing, coins.
        game.GiveEventCurrency(10 - game.Balance(CurrencyType.EventAlt) % 10, CurrencyType.EventAlt);
        var copies = game.Copies();
        game.Press("DuplicatesButton");
        Assert.Equal("CollectionRandomUnlock", Assert.Single(game.Popups));
        game.Press("ConfirmButton").DismissAll(shown);
        Assert.True(game.Copies() > copies);

        game.Get<CollectiblesController>().GiveAllCollectibles();
        game.GiveEventCurrency(10 - game.Balance(CurrencyType.EventAlt) % 10, CurrencyType.EventAlt);
        coins = game.Balance(CurrencyType.Coins);
        game.Press("DuplicatesButton").Press("CloseButton").DismissAll(shown);
        Assert.Equal(coins + 50, game.Balance(CurrencyType.Coins));
        Log(game, "duplicates");

        // Friday: the event is over.
        game.Back().Settle();
        game.Time.Now = MondayMorning.AddDays(4);
        game.Restart();
        Log(game, "friday");
        Assert.NotEqual(WordGameEventType.Collection, game.LiveEvent.Type);
        Node[] ways = [game.Get<HomeViewExposer>().CollectionButton, game.Get<HeaderExposer>().EventWalletButton.Button];
        Assert.DoesNotContain(ways.SelectMany(way => way.FindAll<AlertDot>()), dot => dot.ActiveInHierarchy);
        Assert.Equal((0, 0), (game.Balance(CurrencyType.Event), game.Balance(CurrencyType.EventAlt)));
        Assert.Empty(game.Errors);
    }

    private static CollectibleCategory? CompleteCategory(GameDriver game) =>
        game.Get<CollectiblesConfiguration>().Categories.Cast<CollectibleCategory?>()
            .FirstOrDefault(category => game.Get<CollectiblesController>().CheckCategoryCompleted(category!.Value));

    // Into the collection by the header's wallet, as the player does from a level, and through every pack that opens.
    private static void TakePacks(GameDriver game, List<string> shown, bool doubleOnce = false)
    {
        if (game.Screen == ViewEntityId.Collection)
        {
            game.Back().Settle();
        }

        game.Press(game.Get<HeaderExposer>().EventWalletButton.Button);

        while (game.Popups.Contains("CollectionRandomUnlock"))
        {
            var pack = game.Find<CollectionRandomUnlockPopupFlowExposer>();
            if (doubleOnce && pack.DoubleRewardedButton.Active)
            {
                game.Press(pack.DoubleRewardedButton).WatchVideo();
                doubleOnce = false;
            }
            else
            {
                game.Press(pack.ConfirmButton);
            }

            game.DismissAll(shown);
        }
    }

    private void Log(GameDriver game, string what) => output.WriteLine(
        $"{what}: screen {game.Screen} popups [{string.Join(",", game.Popups)}] event {game.LiveEvent} alt {game.Balance(CurrencyType.EventAlt)} copies {game.Copies()}");
}

internal static class CollectionJourneySteps
{
    private static readonly string[] Explanations = ["CloseButton", "CloseHelpButton", "ClosePopupButton", "PlayForMoreButton"];

    /// <summary>Closes the explanations that come between packs, noting which.</summary>
    public static GameDriver DismissAll(this GameDriver game, List<string> shown)
    {
        game.Settle();
        while (game.Popups is [var popup, ..] && popup != "CollectionRandomUnlock" && Explanations.FirstOrDefault(game.CanTap) is { } button)
        {
            shown.Add(popup);
            game.Press(button);
        }

        return game;
    }
}
