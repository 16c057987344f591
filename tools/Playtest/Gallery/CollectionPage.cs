using BonusWords;
using Collections;
using EventManager.WordGame;
using Screens;

namespace Playtest.Gallery;

public sealed class CollectionPage : GalleryPage
{
    protected override void Show()
    {
        ShowPacks();
        ShowRewards();
        ShowGuides();
        ShowBetweenEvents();
    }

    // A Friday: the tournament's currency is on the wallet, and the next collection event is days away.
    private void ShowBetweenEvents()
    {
        Start(new DriverOptions
        {
            LiveEvents = true,
            Now = new DateTimeOffset(2026, 6, 12, 9, 0, 0, TimeSpan.Zero),
            Profile = profile => profile.AtLevel(31).WithCollection().CollectionWelcomePackGiven = false,
        }).Settle();
        if (Game.CanTap("CancelButton"))
        {
            Game.Press("CancelButton");
        }

        Game.GiveEventCurrency(13).OpenCollection();
        if (Game.CanTap("ClosePopupButton"))
        {
            Game.Press("ClosePopupButton");
        }

        Capture("collection-between-events");
    }

    private void ShowPacks()
    {
        StartAt(level: 20).GiveEventCurrency(11).OpenCollection();
        Capture("pack-welcome", after: 2);
        Game.Press("ConfirmButton");
        Capture("pack-random", after: 2);
        Game.Press("ConfirmButton");
        Capture("category-revealed");
        Game.Press("ClosePopupButton");
        Capture("collection");
        Game.Press(Game.Find<CollectibleCategoryExposer>().ItemsExposer[0].SelectButton);
        Capture("card-zoom");
        Game.Back().Settle();
    }

    private void ShowRewards()
    {
        StartAt(level: 20, profile => profile.CollectibleDuplicatesTutorialViewed = true);
        Game.Get<CollectiblesController>().TryCompleteCollectibleCategory(1);
        Game.GiveEventCurrency(25, CurrencyType.EventAlt).OpenCollection().Press("ClosePopupButton");
        Capture("collection-complete-categories");
        Game.Press("RewardButton");
        Capture("category-reward");
        Game.Press("CloseButton");
        Game.Get<CollectionGiveCoinsPopupFlowEntity>().DisplayPopup(50, CurrencyType.EventAlt, UpdateReason.CollectibleUseDuplicates, 10);
        Capture("give-coins");
        Game.Press("CloseButton");
        Game.Get<CollectionEventPopupFlowEntity>().DisplayPopup(default);
        Capture("collection-event");
        Game.Press("CloseEventButton");
    }

    private void ShowGuides()
    {
        StartAt(level: 20, profile => profile.CollectibleDuplicatesTutorialViewed = false).GiveEventCurrency(3, CurrencyType.EventAlt);
        Game.OpenCollection();
        Capture("duplicate-tutorial");
        Game.Press("CloseButton");
        Capture("duplicate-explanation");
        Game.Press("CloseHelpButton").Press("ClosePopupButton").Press(Game.Get<HeaderExposer>().HelpButton.Button);
        Capture("help");

        // A popup that stands over the help, of about its height: one cross, the one in front.
        Game.Get<BonusWordsHelpPopupFlowEntity>().Display();
        Capture("help-over-help");
        Game.Press("CloseButton").Press("CloseHelpButton").Press(Game.Get<HeaderExposer>().NotificationButton.Button);
        Capture("notifications");
        Game.Press("CloseNotificationButton");
        Game.Get<CollectionNewTutorialPopupFlowEntity>().DisplayPopup(250);
        Capture("new-collection-1");
        Game.Press("Step1Button");
        Capture("new-collection-2");
        Game.Press("Step2Button");
        Capture("new-collection-3");
    }

    private GameDriver StartAt(int level, Action<UserData>? prepare = null) => Start(new DriverOptions
    {
        Offline = true,
        Profile = profile =>
        {
            profile.AtLevel(level).WithCollection();
            prepare?.Invoke(profile);
        },
    }).StartLiveEvent(WordGameEventType.Collection).Settle().SkipAnnouncement();
}
