using PlayerSettings;
using Screens;

namespace Playtest.Gallery;

public sealed class SettingsPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            Offline = true,
            OpenUrl = _ => false,
            Profile = profile => profile.AtLevel(20).MusicMuted = true,
        });
        var menu = game.Get<NavigationDrawerExposer>();
        game.Press("SettingsButton");
        Capture("menu-music-off");
        game.Press(menu.LanguageButton);
        Capture("languages");
        game.Press("Nederlands");
        Capture("language-confirmation");
        game.Back().Settle().Back().Settle().Press("SettingsButton").Press(menu.HelpButton);
        Capture("help");
        game.Press("ToFaqButton");
        Capture("no-browser");
        game.Press("CloseButton").Press("ToMailButton");
        Capture("no-mail-program");
        game.Press("CloseButton");
        game.Back().Settle().Press("SettingsButton").Press(menu.ShareButton);
        Capture("share");
        game.Back().Settle().Get<NativeGoToSettings>().GoToNotificationsSettings();
        Capture("notification-settings");
    }
}
