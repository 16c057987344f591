using AppUpdate;
using Screens;
using StandIns.Device;
using Tavrel.GameServices.CrossPromo;

namespace Playtest.Gallery;

public sealed class OnlineExtrasPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            Profile = profile => profile.AtLevel(60),
            ConfigureServer = server => server with { CrossPromotion = true },
        });
        game.Time.TryRunUntil(() => game.CanTap(CrossPromoService.ImageName), 5);
        Capture("cross-promotion", after: 0.5);
        game.Wait(2.5);
        Capture("cross-promotion-closable", after: 0);
        game.Press(CrossPromoService.CloseButtonName);

        game.Get<UpdateNeededPopupFlowEntity>().DisplayPopup(isMinimumVersion: false);
        Capture("update-optional");
        game.Press("LaterButton");
        game.Get<UpdateNeededPopupFlowEntity>().DisplayPopup(isMinimumVersion: true);
        Capture("update-mandatory");
        game.Back().Settle();

        game.Get<NotificationSettingsStandIn>().IsEnabled = false;
        game.Get<HeaderExposer>().EnableHeaderButtons(HeaderButtonEnum.EventNotifications);
        game.Press(game.Get<HeaderExposer>().NotificationButton.Button);
        Capture("notifications-request");
        game.Press("CloseNotificationButton");

        game = Start(new DriverOptions { Profile = profile => profile.AtLevel(20) });
        game.SendOperatorMessage("Coins", "250", "Thank you for playing! Here are 250 coins from the team.");
        game.Restart().WaitUntil(() => game.Popups.Count > 0, what: "the operator's message");
        Capture("operator-message");
        game.Press("CloseButton").Settle();

        game.Press("SettingsButton");
        Capture("menu-games-service");
        game.Press(game.Get<NavigationDrawerExposer>().GooglePlayGamesButton);
        Capture("games-service-sign-in");
        game.Press("SignInButton");
        game.WaitUntil(() => game.IsShowing<StandIns.Games.AchievementsSheet>(), what: "the achievements");
        Capture("games-service-achievements");
    }
}
