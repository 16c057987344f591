using System.Globalization;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Grid;
using Avatar.Screens;
using DevTools;
using Game.Tests.Leaderboard;
using Leaderboard.Popups;
using Leaderboard.Screens;
using StandIns.Device;

namespace Tests.DevTools;

// The console's test video, its chests, made-up results and tutorial options, and the push messages that the game hears.
public sealed class DebugExtrasTests
{
    private const string Code = "4812";

    [Fact]
    public void TheTestVideoPlaysItsFramesAndEndsByItselfOrOnItsCross()
    {
        using var game = Start();
        var path = game.WriteTestClip();

        game.TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption("PlayFullScreenAd"));
        var movie = game.Movie ?? throw new Xunit.Sdk.XunitException("No clip plays");
        var first = movie.Screen.Picture;
        game.Wait(1);
        Assert.NotEqual(first, movie.Screen.Picture);
        Assert.Same(movie, game.Movie);
        game.Wait(1.5).Settle();
        Assert.Null(game.Movie);

        game.TapForDebugConsole().Press(game.DebugOption("PlayFullScreenAd"));
        game.Press("CloseMovie");
        Assert.Null(game.Movie);
        Assert.Equal(2, game.Get<StandIns.Video.MoviePlayerStandIn>().Plays);
        Assert.EndsWith("testsmoor-clip.png", path);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a picture")]
    [InlineData("")]
    public void AMissingOrUnplayableVideoIsToldAndTheGameGoesOn(string? content)
    {
        using var game = Start();
        if (content != null)
        {
            File.WriteAllText(game.WriteTestClip(), content);
        }

        game.TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption("PlayFullScreenAd"));

        Assert.Null(game.Movie);
        Assert.True(game.Shows(Texts.TestVideo.Title));
        Assert.Contains(game.Warnings, line => line.Contains("testsmoor-clip.png", StringComparison.Ordinal));
        game.Press("CloseButton");
        Assert.False(game.Shows(Texts.TestVideo.Title));
        Assert.Equal(ViewEntityId.Home, game.Screen);
    }

    [Fact]
    public void AvatarsShownFromTheConsoleOpenTheirChestsOneAfterTheOtherAndGiveNothing()
    {
        using var game = Start();
        var all = game.Get<AvatarConfiguration>().Avatars;
        var special = all.Where(avatar => avatar.Category == AvatarConfiguration.Category.Special).ToList();
        var trophies = all.Where(avatar => avatar.Category == AvatarConfiguration.Category.Trophy).ToList();
        AvatarConfiguration.Avatar[] avatars = [special[0], trophies[0], special[1], special[2]];
        var counts = game.Profile.AvatarCount;
        using (game.Host.Loop.Enter())
        {
            game.Get<DebugOptionsController>().ShowAvatarUnlocked(
                [([new AvatarReward(avatars[0], 1, true)], 0), ([new AvatarReward(avatars[1], 2, false), new(avatars[2], 1, true)], 3)]);
        }

        game.Settle();
        Assert.Equal(["LeaderboardUnlockChest"], game.Popups);
        var chest = game.Find<LeaderboardUnlockChestPopupFlowExposer>();
        Assert.Equal(avatars[0].Image!.Picture, Shown(chest).Single());

        game.Press("GetRewardButton");
        Assert.Equal([avatars[1].Image!.Picture, avatars[2].Image!.Picture], Shown(chest));
        game.Press("GetRewardButton");
        Assert.Empty(game.Popups);

        using (game.Host.Loop.Enter())
        {
            game.Get<DebugOptionsController>().ShowAvatarUnlocked([new AvatarReward(avatars[3], 1, true)], 1);
        }

        game.Settle();
        Assert.Equal(avatars[3].Image!.Picture, Shown(game.Find<LeaderboardUnlockChestPopupFlowExposer>()).Single());
        Assert.Equal(counts, game.Profile.AvatarCount);
    }

    [Theory]
    [InlineData("OpenLeaderBoardEndTournamentPopup", "", "", "+400 +20")]
    [InlineData("OpenLeaderBoardEndTournamentPopup", "CoinsRewardDisplayOverride", "0", "+20")]
    [InlineData("OpenLeaderBoardEndTournamentPopup", "TrophiesRewardDisplayOverride", "7", "+400 +7")]
    [InlineData("OpenLeagueEndTournamentPopup", "", "", "400")]
    [InlineData("OpenLeagueEndTournamentPopup", "LeagueCoinsRewardDisplayOverride", "650", "650")]
    public void AMadeUpResultShowsItsRewardOrTheOverrideAndPaysNothing(string popup, string option, string value, string shown)
    {
        using var game = Start();
        var coins = game.Profile.AccountBalance;
        game.TapForDebugConsole().EnterDebugCode(Code);
        if (option != "")
        {
            game.SetDebugOption(option, value);
        }

        game.Press(game.DebugOption(popup));

        var texts = game.VisibleTexts.Where(text => text.StartsWith('+')).ToList();
        if (popup == "OpenLeagueEndTournamentPopup")
        {
            var share = TeamLeague.LeagueEndPopupFlowEntity.ShareOf(new(int.Parse(shown, CultureInfo.InvariantCulture), 20), 0).CoinsCurrency;
            Assert.Equal(["LeagueEndTournament"], game.Popups);
            Assert.Equal([$"+{share}"], texts);
        }
        else
        {
            Assert.Equal(["LeaderboardEndTournament"], game.Popups);
            Assert.Equal(shown.Split(' '), texts);
        }

        game.Press("ContinueButton").Press("CloseButton");
        Assert.Equal(coins, game.Profile.AccountBalance);
    }

    [Fact]
    public void TheTournamentsHelpComesBackOnceItsTutorialIsReset()
    {
        using var game = InTournament();
        game.TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption("GoToLeaderBoard"));
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Empty(game.Popups);

        game.Back().Settle().TapForDebugConsole().Press(game.DebugOption("ResetLeaderboardTutorial"));
        game.TapForDebugConsole().Press(game.DebugOption("GoToLeaderBoard"));
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Equal(["LeaderboardHelp"], game.Popups);
    }

    [Fact]
    public void TheAvatarTutorialShowsOnlyOverTheTournamentWithThePlayersRow()
    {
        using var game = InTournament();
        game.TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption("ShowAvatarTutorial"));
        Assert.Empty(game.Popups);

        game.TapForDebugConsole().Press(game.DebugOption("GoToLeaderBoard"));
        game.PressConsoleKey().Press(game.DebugOption("ShowAvatarTutorial"));
        Assert.Equal(["LeaderboardTutoToAvatar"], game.Popups);
        Assert.Equal(
            game.Get<LeaderboardViewEntity>().ViewExposer.List.PlayerListItemExposer!.DisplayNameText.DisplayedText,
            game.Find<LeaderboardTutoToAvatarPopupFlowExposer>().PlayerRow.DisplayNameText.DisplayedText);
    }

    [Fact]
    public void TheAvatarTutorialSwitchSaysWhetherTheAvatarScreenExplainsItself()
    {
        using var game = Start();
        game.TapForDebugConsole().EnterDebugCode(Code);
        Assert.False(IsOn(game, "AvatarTutorialShow"));

        game.Press(game.DebugOption("AvatarTutorialShow")).Press(game.DebugOption("GoToAvatar"));
        Assert.Equal(ViewEntityId.Avatar, game.Screen);
        Assert.Empty(game.Popups);

        game.Back().Settle().TapForDebugConsole().Press(game.DebugOption("AvatarTutorialShow")).Press(game.DebugOption("GoToAvatar"));
        Assert.Equal(["AvatarHelp"], game.Popups);
        game.Press("CloseButton").Back().Settle().TapForDebugConsole();
        Assert.True(IsOn(game, "AvatarTutorialShow"));
    }

    [Fact]
    public void AvatarsTakenBackFromTheConsoleShowLockedOnTheAvatarScreenAtOnce()
    {
        using var game = Start(profile => profile.AvatarTutorialViewed = true);
        game.Get<IAvatarUserData>().SetAvatarCount("special_crab", -1);
        game.Get<AvatarViewEntity>().GoTo();
        var grid = game.Settle().Find<AvatarViewExposer>().ListAdapter;
        AvatarListItemExposer Crab() => grid.VisibleCells.Single(cell => cell.SelectionButton.Name == "special_crab");
        grid.ScrollPosition = grid.PositionOf(grid.Data.ToList().FindIndex(place => place.Id == "special_crab") / grid.NumberOfCellsPerGroup);
        game.Wait(0.05);
        Assert.True(Crab() is { Unlocked.Active: true, Lock.Active: false });

        using (game.Host.Loop.Enter())
        {
            game.Get<DebugOptionsController>().ClearAvatarUnlocked();
        }

        game.Wait(0.05);
        Assert.True(Crab() is { Unlocked.Active: false, Lock.Active: true });
        Assert.Equal(ViewEntityId.Avatar, game.Screen);
    }

    [Theory]
    [InlineData("DailyPuzzleMessageShown")]
    [InlineData("GameFeedbackShown")]
    public void AFlagSwitchedInTheConsoleIsKeptInTheProfile(string flag)
    {
        using var game = Start();
        game.TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption(flag)).Press("Close");

        game.Restart().Settle().TapForDebugConsole().EnterDebugCode(Code);

        Assert.True(IsOn(game, flag));
        Assert.True(flag == "GameFeedbackShown" ? game.Profile.GameFeedbackShown : game.Profile.DailyPuzzleMessageShown);
    }

    [Fact]
    public void TheDeviceKeepsItsPushTokenAndTheGameHearsWhatThePushBackendSends()
    {
        using var game = Start();
        var token = game.Get<DebugOptionsController>().PushToken;
        Assert.Matches("^[0-9a-f]{40}$", token);

        game.RefreshPushToken().DeliverPushMessage("moor-operator");
        Assert.Contains(game.LogLines, line => line.Message == "[Mobile Notification] Received a registration token");
        Assert.Contains(game.LogLines, line => line.Message == "[Mobile Notification] Received a new message from: moor-operator");
        var renewed = File.ReadAllText(game.Folder.PathOf(PushMessagingStandIn.FileName));
        Assert.NotEqual(token, renewed);
        Assert.DoesNotContain(game.LogLines, line => line.Message.Contains(renewed, StringComparison.Ordinal));

        game.Restart().Settle();
        Assert.Equal(renewed, game.Get<DebugOptionsController>().PushToken);
    }

    [Fact]
    public void OfflineThePushTokenIsEmptyAndNothingIsLoggedAsAnError()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });

        Assert.Equal("", game.Get<DebugOptionsController>().PushToken);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AScriptPutsTheTestVideoInPlaceAndSendsPushes()
    {
        var output = new StringWriter();
        using var script = new Script(new DriverOptions { Offline = true }, output);

        script.Play(new StringReader("testclip\npush token\npush from moor-operator\nstate"));

        Assert.EndsWith("testsmoor-clip.png", output.ToString().Split('\n')[0].Trim());
        Assert.Throws<DriverException>(() => script.Play(new StringReader("push from")));
    }

    // A player in a weekend's tournament, who has seen its explanations.
    private static GameDriver InTournament()
    {
        var game = GameDriver.Start(new()
        {
            Now = Tournament.Friday,
            LiveEvents = true,
            Settings = GameDriver.DebugConsoleSettings(Code),
            Profile = profile =>
            {
                (profile.AtLevel(30).ActualLeaderboardSeasonId, profile.ActualLeaderboardCupCount) = (2026061, 8);
                (profile.TournamentTutorialViewed, profile.TournamentBoardTutorialViewed) = (true, true);
            },
        }).Known().Settle();
        return game.Press("CancelButton").Play(3).Restart().Known().Settle();
    }

    private static bool IsOn(GameDriver game, string option) => ((ImprovedToggle)game.DebugOption(option)).IsOn;

    private static IEnumerable<Picture?> Shown(LeaderboardUnlockChestPopupFlowExposer chest) =>
        chest.TrophyImages.Concat(chest.SpecialImages).Where(image => image.Root.ActiveInHierarchy).Select(image => image.Image.Picture);

    private static GameDriver Start(Action<UserData>? profile = null) => GameDriver.Start(new()
    {
        Settings = GameDriver.DebugConsoleSettings(Code),
        Profile = data =>
        {
            data.AtLevel(30);
            profile?.Invoke(data);
        },
    });
}
