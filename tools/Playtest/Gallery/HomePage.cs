using Screens;
using UiToolkit;

namespace Playtest.Gallery;

public sealed class HomePage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions { Offline = true, Profile = ReturningPlayer });
        Capture("menu-tutorial");
        game.Press("NavigationButton");
        Capture("menu");
        game.Back().Settle();
        Capture("home");
        game.Back();
        Capture("quit");
        game.Press("CancelButton");

        game.Get<DeleteAccountPopupFlowEntity>().Display();
        Capture("delete-account");
        game.Press("ConfirmButton");
        Capture("delete-account-confirmation");
        game.Press("CancelButton");

        ShowEverything(game.Get<HomeViewExposer>(), game.Get<HeaderExposer>());
        Capture("home-everything");
        game.Press("SettingsButton");
        foreach (var entry in game.Get<NavigationDrawerExposer>().List.Content)
        {
            entry.Active = true;
        }

        Capture("menu-everything");
    }

    private static void ReturningPlayer(UserData profile)
    {
        profile.AtLevel(44).NavigationTutorialShown = (long)TutorialState.Todo;
        profile.DailyPuzzleUnlocked = profile.DailyPuzzleTutorialDisplayed = true;
    }

    private static void ShowEverything(HomeViewExposer home, HeaderExposer header)
    {
        foreach (var tile in home.FindAll<HomeTile>())
        {
            tile.Active = true;
        }

        (home.ExpertModeFrame.Active, home.DecorationFrame.Active) = (true, false);
        home.PiggyBankButton.Active = true;
        home.PiggyBankButton.SetAmounts(560, 50, 2000);
        header.EventWalletButton.Visible = true;
        header.ShowWateringCanWallet(true);
    }
}
