using System.Globalization;
using System.Web;
using Engine.Audio;
using PlayerSettings;
using Sounds.Controllers;
using StandIns.Device;
using Words;

namespace Game.Tests.UiToolkit;

public sealed class SettingsTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(20) });

    private NavigationDrawerExposer Menu => game.Get<NavigationDrawerExposer>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSwitchesMuteAndSurviveARestart()
    {
        game.Press("SettingsButton");
        Assert.DoesNotContain("VibrationsToggle", game.Buttons);
        Menu.VibrationsToggle.Parent!.Active = true;
        AssertSwitches(on: true);

        game.Press("MusicToggle").Press("SoundEffectsToggle").Press("VibrationsToggle").Wait(0.5);
        AssertSwitches(on: false);
        game.Restart();
        AssertSwitches(on: false);

        game.Press("SettingsButton").Press("MusicToggle").Press("SoundEffectsToggle").Wait(2);
        Assert.Equal([0, 0], Levels());

        void AssertSwitches(bool on)
        {
            Assert.Equal((on, on, on), (Menu.MusicToggle.IsOn, Menu.SoundEffectsToggle.IsOn, Menu.VibrationsToggle.IsOn));
            Assert.All(Levels(), level => Assert.Equal(on, level > MixerGroup.Silence));
        }

        IEnumerable<float> Levels() =>
            new[] { MusicController.MusicMixerGroupName, SfxController.SfxMixerGroupName }
                .Select(name => game.Host.Mixer.Group(name).Decibels);
    }

    [Fact]
    public void SwitchingTheEffectsOffStillClicksAndIsTheLastSound()
    {
        game.Press("SettingsButton").Press("MusicToggle").Wait(1);

        Assert.InRange(SecondsHeard(() => game.Press("SoundEffectsToggle").Wait(0.5)), 0.03, 0.5);
        Assert.Equal(0, SecondsHeard(() => game.Press("HelpButton")));

        double SecondsHeard(Action play) =>
            (double)game.Record(play).Count(sample => sample != 0) / AudioMixer.SampleRate / AudioMixer.Channels;
    }

    [Fact]
    public void TheLanguageChangesToEachOfTheEightAndBackWithProgressKept()
    {
        var word = game.OpenLevel().Level.WordsToFind.First().Text;
        game.Swipe(word).Settle();
        var before = Progress();

        foreach (var language in Enum.GetValues<Language>().Append(Language.en))
        {
            game.Press("SettingsButton").Press(Menu.LanguageButton).Press(LanguageButton.NameOf(language)).Press("ConfirmButton");
            game.WaitUntil(() => game.CanTap("ToGameButton"));

            Assert.Equal((language, $"{language}"), (game.Get<ICorpus>().Language, game.Stage.Localizer.Locale));
            Assert.Equal(before, Progress());
        }

        game.Restart().OpenLevel();
        Assert.Contains(word, game.Level.FoundWords.Select(found => found.Text));
        Assert.Empty(game.Errors);

        (long, long) Progress() => (game.Profile.HighestUnlockedLevel, game.Profile.AccountBalance);
    }

    [Fact]
    public void DecliningALanguageReturnsToTheListAndChangesNothing()
    {
        game.Press("SettingsButton").Press(Menu.LanguageButton).Press("Polski").Back().Settle();

        Assert.Equal(["LanguageSelection"], game.Popups);
        Assert.Empty(game.Press("CloseButton").Popups);
        Assert.False(game.Profile.ChangedLocale);
    }

    [Fact]
    public void HelpOpensTheQuestionsAndAMailWhoseReportCannotAddFieldsToIt()
    {
        game.Get<DeviceInfo>().Model = "A+B &bcc=x@y.example #1 100%";
        game.Get<DeviceInfo>().SystemLanguage = "";

        game.Press("SettingsButton").Press(Menu.HelpButton).Press("ToFaqButton").Press("ToMailButton");

        var opened = game.Get<UrlOpener>().Opened;
        Assert.Equal("https://help.quillmoor.example/en/faq", opened[0]);
        Assert.StartsWith("mailto:support@quillmoor.example?subject=Quillmoor%20Support&body=--", opened[1]);
        var fields = HttpUtility.ParseQueryString(new Uri(opened[1]).Query);
        Assert.Equal("subject body", string.Join(' ', fields.AllKeys));
        Assert.Subset(
            fields["body"]!.Split(Environment.NewLine).ToHashSet(),
            new HashSet<string> { "Device:A+B &bcc=x@y.example #1 100%", "Device language:English", "highest_level:19", "game_language:en", "FirebaseUserId:none" });
        Assert.Equal(["SettingsHelp"], game.Popups);
    }

    [Fact]
    public void UnderACLocaleTheMailNamesThePlayersLanguage()
    {
        using var plain = GameDriver.Start(new()
        {
            Offline = true,
            SystemLocale = CultureInfo.InvariantCulture.TwoLetterISOLanguageName,
            Profile = profile => profile.AtLevel(20),
        });
        plain.Press("SettingsButton").Press(plain.Get<NavigationDrawerExposer>().HelpButton).Press("ToFaqButton").Press("ToMailButton");

        var body = HttpUtility.ParseQueryString(new Uri(plain.Get<UrlOpener>().Opened[1]).Query)["body"]!;
        Assert.Contains("Device language:English", body.Split(Environment.NewLine));
    }

    [Theory]
    [InlineData("ToFaqButton", "https://help.quillmoor.example/de/faq")]
    [InlineData("ToMailButton", "support@quillmoor.example")]
    public void AnAddressThatNothingOpensIsShownToCopy(string button, string address)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Language = Language.de,
            OpenUrl = _ => false,
            Profile = profile => profile.AtLevel(20),
        });

        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().HelpButton).Press(button);

        Assert.True(game.IsShowing<AddressSheet>());
        Assert.Contains(address, game.VisibleTexts);
        Assert.Empty(game.Press("CopyButton").FindAll<AddressSheet>());
        Assert.Equal(address, game.Stage.Input.Clipboard.Text);
        Assert.Equal(["SettingsHelp"], game.Popups);
    }

    [Fact]
    public void SharingCopiesTheInvitationAndSaysSo()
    {
        game.Press("SettingsButton").Press(Menu.ShareButton);

        Assert.True(game.Shows(Texts.Share.Copied));
        Assert.EndsWith("https://store.example/ios/quillmoor\nhttps://store.example/android/quillmoor", game.Stage.Input.Clipboard.Text);
        Assert.Empty(game.Back().Settle().Popups);
        Assert.False(game.Shows(Texts.Share.Copied));
    }

    [Fact]
    public void TheSystemsNotificationSwitchIsKeptAndAFailureReadsAsOff()
    {
        Assert.True(game.Get<NativeGoToSettings>().GoToNotificationsSettings());
        game.Press("AllowToggle").Back().Restart();
        var settings = game.Get<NativeGoToSettings>();
        Assert.False(settings.AreNotificationsEnabled());

        var system = game.Get<NotificationSettingsStandIn>();
        system.IsEnabled = system.Fails = true;

        Assert.False(settings.AreNotificationsEnabled() || settings.GoToNotificationsSettings());
        Assert.StartsWith("[NativeGoToSettings] Error getting notifications status", game.Errors[0]);
    }
}
