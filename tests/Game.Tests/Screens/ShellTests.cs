using DevTools;
using Game.Tests.Account;
using Gameplay.Exposers;
using StandIns.Device;
using StandIns.SignIn;

namespace Game.Tests.Screens;

public sealed class ShellTests
{
    [Theory]
    [InlineData(0, ViewEntityId.Game)]
    [InlineData(200, ViewEntityId.Game)]
    [InlineData(300, ViewEntityId.Home)]
    public void APlayerInTheTutorialStartsInsideTheLevel(int step, ViewEntityId first)
    {
        using var game = Start(profile => profile.MainTutorialStep.Value = step);

        Assert.Equal(first, game.Screen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ANewPlayersFirstLevelTakesInputAsSoonAsAReturningPlayersHome()
    {
        // Offline, so that no answer from the server, however late, takes part.
        var home = SecondsToInput(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(20) });
        Assert.InRange(SecondsToInput(new DriverOptions { Offline = true }), 0, home * 1.2);

        static double SecondsToInput(DriverOptions options)
        {
            using var game = new GameDriver(options);
            var start = game.Time.Now;
            game.WaitUntil(() => game.Host.Application.TakesInput, what: "the first screen to take input");
            return (game.Time.Now - start).TotalSeconds;
        }
    }

    [Fact]
    public void TheFirstScreenTakesInputWhileItComesIn()
    {
        using (var returning = new GameDriver(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(20) }))
        {
            returning.WaitUntil(() => returning.Host.Application.TakesInput, what: "the home screen to take input");
            Assert.True(returning.Get<HomeViewExposer>().FromLoadingViewInPlayableData.IsPlaying);
            returning.Tap("ToGameButton").Settle();
            Assert.Equal(ViewEntityId.Game, returning.Screen);
        }

        using var newPlayer = new GameDriver(new DriverOptions { Offline = true });
        newPlayer.WaitUntil(() => newPlayer.Host.Application.TakesInput, what: "the first level to take input");
        Assert.True(newPlayer.Get<GameViewExposer>().LaunchInPlayableData.IsPlaying);
        var word = newPlayer.Level.WordsToFind.First();
        newPlayer.Swipe(word.Text).Settle();
        Assert.DoesNotContain(word, newPlayer.Level.WordsToFind);
    }

    [Fact]
    public void GoingBackFromTheBadgesOrToAHomeReachedThroughTheMenuIsNoLoop()
    {
        using var game = Start(profile => profile.AtLevel(20).BadgeOverviewExplained = true);
        game.Press("BadgesButton").Back().Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        game.OpenLevel().Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().HomeButton).Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        game.Press("BadgesButton").Back().Settle();
        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().BadgesButton).Back().Settle();
        game.OpenLevel().Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().BadgesButton).Back().Settle().Back().Settle();

        Assert.DoesNotContain(game.Warnings, line => line.Contains("Loop detection"));
    }

    [Fact]
    public void AtHomeBackOnlyOffersToQuitWhateverTheHistory()
    {
        using var game = Start(profile => profile.AtLevel(20));
        game.Profile.DailyTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.DailyPuzzle);
        game.OpenLevel(game.Time.Now.Date).Back().Settle();
        Assert.Equal(ViewEntityId.Game, game.Screen);
        var navigator = game.Get<INavigationManager>();
        navigator.InformOpenedValidationCompleteAndOverrideHistory(navigator.Value.Current!, navigator.Value.Current!);
        game.Press("SettingsButton").Press("HomeButton");
        Assert.NotNull(navigator.Value.From);

        game.Back().Settle();
        Assert.Equal((ViewEntityId.Home, "Quit"), (game.Screen, Assert.Single(game.Popups)));
        Assert.Empty(game.Back().Settle().Popups);
        Assert.False(game.Host.Loop.IsQuitRequested);

        game.Back().Settle().Tap("ConfirmButton");
        Assert.True(game.Host.Loop.IsQuitRequested);
    }

    [Fact]
    public void TheBackPressThatClosesTheMenuReachesNothingElse()
    {
        using var game = Start(profile => profile.AtLevel(5));
        Assert.DoesNotContain("HomeButton", game.Press("SettingsButton").Buttons);
        Assert.Equal("Drawer", game.Get<INavigationManager>().GetPauseIds());

        game.Back().Settle();

        Assert.Empty(game.Popups);
        Assert.True(game.Get<INavigationManager>().IsIdle);
        Assert.Contains("HomeButton", game.Press("ToGameButton").Press("SettingsButton").Buttons);
    }

    [Theory]
    [InlineData("https://quillmoor.example/privacy", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calculator", false)]
    public void OnlyAWebAddressIsOpenedAsThePrivacyPolicy(string address, bool opens)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Profile = profile => profile.AtLevel(5),
            Settings = $$"""{ "privacy": { "policyUrl": "{{address}}" } }""",
        });

        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().GdprButton);

        Assert.Equal(opens ? [address] : [], game.Get<UrlOpener>().Opened);
    }

    [Fact]
    public void TheMenuTutorialEndsTheChecksAndTheLaterOnesWaitForTheNextVisit()
    {
        using var game = Start(profile =>
        {
            profile.AtLevel(44).NavigationTutorialShown = (long)TutorialState.Todo;
            profile.AuthenticationLaunchStepCounter = 0;
        });
        Assert.Equal(["NavigationDrawerTutorial"], game.Popups);

        game.Press("NavigationButton");
        Assert.True(game.Get<NavigationDrawerController>().IsOpen);
        Assert.Empty(game.Popups);

        Assert.Equal(["AskAuth"], game.Restart().Popups);
    }

    [Fact]
    public void ANewPlayerNeverSeesTheMenuTutorial()
    {
        using var game = Start(_ => { });
        game.Profile.MainTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.Main);

        Assert.Empty(game.Restart().Popups);
        Assert.Equal(ViewEntityId.Home, game.Screen);
    }

    [Fact]
    public void SevenQuickTapsInTheCornerAskForTheConsole()
    {
        using var game = Start(profile => profile.AtLevel(5));
        var requests = 0;
        game.Get<DebugConsoleRequestStream>().Subscribe(_ => requests++);

        Assert.Equal([0, 0, 1], new[] { 6, 1, 7 }.Select(RequestsAfterBurst));

        int RequestsAfterBurst(int taps)
        {
            game.Wait(1);
            for (var i = 0; i < taps; i++)
            {
                game.TapAt(game.Get<HomeViewExposer>().DebugArea.WorldCenter);
            }

            return requests;
        }
    }

    [Fact]
    public void AFailedDeletionIsShownBeforeTheGameRestarts()
    {
        using var game = GameDriver.Start(new()
        {
            BeforeStart = starting =>
            {
                starting.RememberRobin();
                AccountSteps.WriteSave(starting.ConnectedFile, "robin", saveCount: 1, coins: 50);
            },
        });
        var profile = game.Profile;
        game.Press("SettingsButton").Press(game.Get<NavigationDrawerExposer>().DeleteAccountButton).Press("ConfirmButton");
        game.Get<BackendAuthStandIn>().IsFailing = true;

        game.Press("ConfirmButton").Press("Robin").WaitUntil(() => game.Shows(Texts.DeleteAccount.Failed));
        Assert.Same(profile, game.Wait(5).Profile);

        game.Press("CloseButton").WaitUntil(() => game.Profile != profile);
    }

    private static GameDriver Start(Action<UserData> profile) => GameDriver.Start(new() { Offline = true, Profile = profile });
}
