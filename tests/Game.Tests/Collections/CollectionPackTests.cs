using Ad.Services.Rewarded;
using Collections;
using EventManager.WordGame;
using Tests.Economy;

namespace Game.Tests.Collections;

public sealed class CollectionPackTests
{
    [Fact]
    public void PacksOpenByThemselvesWhileTheyCanBePaidAndAreCountedOnce()
    {
        using var game = CollectionSteps.Start();
        var units = game.Get<ICollectionUnitGivenStream>().Values.Collect();
        game.GiveEventCurrency(11 + 9).OpenCollection();

        Assert.True(game.Find<CollectionRandomUnlockPopupFlowExposer>().Items.Count(slot => slot.Active) == 5);
        game.Press("ConfirmButton");
        Assert.Equal(3, game.Find<CollectionRandomUnlockPopupFlowExposer>().Items.Count(slot => slot.Active));
        game.Press("ConfirmButton");

        Assert.True(game.Profile.CollectionWelcomePackGiven);
        Assert.Equal((9, 8), (game.Balance(CurrencyType.Event), game.Copies()));
        Assert.Equal(8 - game.Balance(CurrencyType.EventAlt), units.Count);
        Assert.Equal([], game.Popups);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(10, 0)]
    public void APackThatIsFreeOrEmptyIsNeverOpened(int cost, int amount)
    {
        var config = $$"""{"collectibles_random_draw_cost": {{cost}}, "collectibles_random_draw_amount": {{amount}}}""";
        using var game = CollectionSteps.Start(profile => profile.CollectionWelcomePackGiven = true, config: config);
        game.GiveEventCurrency(30).OpenCollection();

        Assert.Equal((ViewEntityId.Collection, 30, 0), (game.Screen, game.Balance(CurrencyType.Event), game.Copies()));
        Assert.True(game.Get<INavigationManager>().IsIdle);
    }

    [Fact]
    public void ADuplicatesPackAfterTheLastCardStillFindsACategoryRevealedSince()
    {
        using var game = CollectionSteps.Start(level: 5);
        var controller = game.Get<CollectiblesController>();
        foreach (var id in new[] { "birds", "flowers", "teatime" })
        {
            game.SetCards(id, -1, -1, -1, -1);
        }

        game.SetCards("birds", 2, -1, -1, -1);
        controller.FillBags();
        Assert.True(controller.UnlockNotOwnedCollectibles(1) is [{ IsUnlocked: true }]);
        controller.UpdateCategoriesVisibility();

        var pack = controller.UnlockNotOwnedCollectibles(3);
        Assert.All(pack, card => Assert.Equal("orchard", card.Category.CategoryId));
    }

    [Fact]
    public void EmptyDrawsAreNeitherShownNorReported()
    {
        using var game = CollectionSteps.Start();
        var units = game.Get<ICollectionUnitGivenStream>().Values.Collect();
        var card = game.Get<CollectiblesController>().UnlockCollectibles(1, welcomePack: false)[0];
        game.Get<CollectionRandomUnlockPopupFlowEntity>()
            .DisplayRandomUnlockPopup([default, card], 0, CurrencyType.Event, UpdateReason.CollectibleUnlockRandom);

        Assert.Equal(1, game.Settle().Find<CollectionRandomUnlockPopupFlowExposer>().Items.Count(slot => slot.Active));
        game.Press("ConfirmButton");
        Assert.Equal([card.Category.CategoryId], units.Select(unit => unit.CategoryId));
    }

    [Theory]
    [InlineData(UpdateReason.CollectibleUnlockRandom, true)]
    [InlineData(UpdateReason.RewardedVideo, false)]
    [InlineData(UpdateReason.CollectibleFromGameboard, false)]
    public void OnlyAPackThatIsDrawnAnewCanBeDoubled(UpdateReason reason, bool doubled)
    {
        using var game = CollectionSteps.Start(offline: false);
        game.WaitUntil(() => game.Get<IAdService>().RewardedReady.CurrentValue);
        var cards = game.Get<CollectiblesController>().UnlockCollectibles(1, welcomePack: false);
        game.Get<CollectionRandomUnlockPopupFlowEntity>().DisplayRandomUnlockPopup(cards, 0, CurrencyType.Event, reason);

        Assert.Equal(doubled, game.Settle().Find<CollectionRandomUnlockPopupFlowExposer>().DoubleRewardedButton.Active);
    }

    [Fact]
    public void TheVideoThatDoublesAPackAsksForOnePack()
    {
        using var game = CollectionSteps.Start(offline: false);
        game.WaitUntil(() => game.Get<IAdService>().RewardedReady.CurrentValue);
        var requests = game.Get<IRewardedVideoRequestedStream>().Values.Collect();
        var cards = game.Get<CollectiblesController>().UnlockCollectibles(1, welcomePack: false);
        game.Get<CollectionRandomUnlockPopupFlowEntity>().DisplayRandomUnlockPopup(cards, 0, CurrencyType.Event, UpdateReason.CollectibleUnlockRandom);

        game.Settle().Press(game.Find<CollectionRandomUnlockPopupFlowExposer>().DoubleRewardedButton).WatchVideo();
        Assert.Equal(new Reward(1, "cardPack"), Assert.Single(requests).Reward);
    }

    [Fact]
    public void ACardBeingGatheredCountsItsCopiesOnItsFaceAndInItsZoomWhichBackCloses()
    {
        using var game = CollectionSteps.Start(profile => profile.CollectionWelcomePackGiven = true);
        game.SetCards("flowers", 2);
        game.OpenCollection();
        var daisy = game.FindAll<CollectibleCategoryExposer>().First(category => category.Id == "flowers").ItemsExposer[0];
        Assert.True(daisy.CountText.ActiveInHierarchy);
        Assert.Equal("2 / 3", daisy.CountText.DisplayedText);

        game.Press(daisy.SelectButton);
        Assert.Equal(["CollectionItem"], game.Popups);
        var zoom = game.Find<CollectionItemPopupFlowExposer>().Items[0];
        Assert.True(zoom.NameText.ActiveInHierarchy && zoom.CopiesHint.ActiveInHierarchy);
        Assert.Equal(game.Stage.Localizer.Get(daisy.DisplayName!), zoom.NameText.DisplayedText);
        Assert.Equal("Copies: 2/3", zoom.CountText.DisplayedText);

        game.Back().Settle();
        Assert.Empty(game.Popups);
        Assert.Equal(ViewEntityId.Collection, game.Screen);
    }

    [Fact]
    public void BetweenCollectionEventsTheGaugeHasNoPackToOpenAndCountsDownToTheNextEvent()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            LiveEvents = true,
            Now = new DateTimeOffset(2026, 6, 12, 9, 0, 0, TimeSpan.Zero),
            Profile = profile => profile.AtLevel(31).WithCollection(),
        }).Settle();
        game.Press("CancelButton").GiveEventCurrency(13).OpenCollection();
        Assert.Equal(WordGameEventType.Leaderboard, game.LiveEvent.Type);

        var view = game.Find<CollectionViewExposer>();
        Assert.True(view.NoPackText.ActiveInHierarchy);
        Assert.False(view.CurrencyStock.ActiveInHierarchy || view.CurrencyDrawCost.ActiveInHierarchy);
        Assert.Equal(0, view.CurrencyFillImage.Value);
        Assert.True(view.NextEventPill.ActiveInHierarchy);
        Assert.StartsWith("In ", view.NextEventPill.Label.DisplayedText, StringComparison.Ordinal);
        Assert.DoesNotContain("CollectionRandomUnlock", game.Popups);
    }

    [Fact]
    public void TheRemindersSentenceFollowsTheSwitchAtOnce()
    {
        using var game = CollectionSteps.Start(profile => profile.CollectionNotificationsEnabled = false);
        game.OpenCollection().Press(game.Get<HeaderExposer>().NotificationButton.Button);
        Assert.Equal(["CollectionNotifications"], game.Popups);
        Assert.True(game.Shows(Texts.Collection.NotificationsOff));

        game.Press("NotificationsToggle").Settle();
        Assert.True(game.Profile.CollectionNotificationsEnabled);
        Assert.True(game.Shows(Texts.Collection.NotificationsOn));
        Assert.True(game.Find<CollectionNotificationsPopupFlowExposer>().Checkmark.Active);
    }

    [Fact]
    public void APopupThatAnotherStandsOverShowsNoCrossUntilItIsInFrontAgain()
    {
        using var game = CollectionSteps.Start(profile => profile.CollectionWelcomePackGiven = true);
        game.OpenCollection().Press(game.Get<HeaderExposer>().HelpButton.Button);
        var help = game.Find<CollectionHelpPopupFlowExposer>().FindAll<PopupFrame>().Single().CloseButton;
        Assert.True(help.ActiveInHierarchy);

        game.Get<SimpleMessageHighPriorityPopupFlowEntity>().DisplayMessage(Texts.Tournament.GenericServiceError).Subscribe();
        game.Settle();
        Assert.Equal(2, game.Popups.Count);
        Assert.False(help.ActiveInHierarchy);

        game.Press("CloseButton").Settle();
        Assert.Equal(["CollectionHelp"], game.Popups);
        Assert.True(help.ActiveInHierarchy);
    }

    [Fact]
    public void TheGiftForDuplicatesShowsTheCoinsThatItPaysAndBackPaysToo()
    {
        using var game = CollectionSteps.Start();
        game.GiveEventCurrency(12, CurrencyType.EventAlt);
        var coins = game.Balance(CurrencyType.Coins);
        game.Get<CollectionGiveCoinsPopupFlowEntity>().DisplayPopup(50, CurrencyType.EventAlt, UpdateReason.CollectibleUseDuplicates, 10);

        Assert.Contains(game.Settle().VisibleTexts, text => text.StartsWith("+50", StringComparison.Ordinal));
        game.Back().Settle();
        Assert.Equal((coins + 50, 2), (game.Balance(CurrencyType.Coins), game.Balance(CurrencyType.EventAlt)));
    }

    [Fact]
    public void TheBubblesCountPacksDuringTheEventAndNothingAfterIt()
    {
        using var game = CollectionSteps.Start(profile => profile.CollectionWelcomePackGiven = true);
        game.GiveEventCurrency(25).GiveEventCurrency(10, CurrencyType.EventAlt);
        var bubble = game.Get<HomeViewExposer>().CollectionButton.FindAll<AlertDot>().Single(dot => dot.Active);
        Assert.Equal("3", bubble.Label.DisplayedText);

        game.Time.Now = game.Time.Now.AddDays(4);
        game.Get<WordGameEventManager>().Refresh();
        game.Settle();

        Assert.False(game.Get<WordGameEventManager>().HasValue);
        Assert.DoesNotContain(game.Get<HomeViewExposer>().CollectionButton.FindAll<AlertDot>(), dot => dot.ActiveInHierarchy);
    }
}
