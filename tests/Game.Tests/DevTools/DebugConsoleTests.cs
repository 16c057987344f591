using System.Globalization;
using DevTools;
using EventManager.WordGame;
using LevelScreen;
using Shop.Streams;
using Tavrel.GameServices.User;

namespace Tests.DevTools;

public sealed class DebugConsoleTests
{
    private const string Code = "4812";

    [Fact]
    public void WithoutAnEntryCodeTheTapBurstOpensNothing()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });

        game.TapForDebugConsole().PressConsoleKey();

        Assert.DoesNotContain("DebugConsole", game.Popups);
    }

    [Fact]
    public void TheConsolesKeyOpensItOnlyOnceTheHomeScreenHasLetItIn()
    {
        using var game = Start();
        game.PressConsoleKey();
        Assert.Empty(game.Popups);

        game.TapForDebugConsole().EnterDebugCode(Code).Press("Close").Press(game.Get<HomeViewExposer>().ToGameButton);
        Assert.Equal(ViewEntityId.Game, game.Screen);
        game.PressConsoleKey();
        Assert.Equal(["DebugConsole"], game.Popups);
        Assert.True(game.CanTap("ReloadGame"));
    }

    [Fact]
    public void OnlyTheEntryCodeOpensTheOptions()
    {
        using var game = Start();

        game.TapForDebugConsole().EnterDebugCode("1234");
        Assert.Equal(["DebugConsole"], game.Popups);
        Assert.True(game.Shows(Texts.DebugConsole.WrongCode));
        Assert.False(game.CanTap("ReloadGame"));

        game.EnterDebugCode(Code);
        Assert.True(game.CanTap("ReloadGame"));
        Assert.Equal(
            ["Experiment", "General", "OpenSimpleMessage", "Save"],
            game.Labels.Select(label => label.DisplayedText).Where(new[] { "Experiment", "General", "OpenSimpleMessage", "Save" }.Contains));

        game.Press("Close").TapForDebugConsole();
        Assert.True(game.CanTap("ReloadGame"));
    }

    [Fact]
    public void ActionsSwitchesAndFieldsChangeWhatTheySay()
    {
        using var game = Start().TapForDebugConsole().EnterDebugCode(Code);
        var profileFile = File.ReadAllText(game.Get<UserDataStore>().GetPath(connected: false));

        game.Press(game.DebugOption("DontSave")).SetDebugOption("LevelSelection", "30");
        Assert.True(game.Get<UserDataStore>().DontSave);
        Assert.Equal(30, game.Profile.HighestUnlockedMainLevel.Value);
        Assert.Equal(profileFile, File.ReadAllText(game.Get<UserDataStore>().GetPath(connected: false)));

        game.SetDebugOption("SimpleMessage", "Hello moor").Press(game.DebugOption("OpenSimpleNormalPriorityMessage"));
        Assert.Equal(["SimpleMessageNormal"], game.Popups);
        Assert.Contains("Hello moor", game.VisibleTexts);

        game.Press("CloseButton").TapForDebugConsole().Press(game.DebugOption("Cheat7ConsecutiveDaysLogin"));
        Assert.Equal((6, game.Time.Now.UtcDateTime.Date.AddDays(-1)), (game.Profile.ConsecutiveDaysPlayed, game.Profile.LastDayPlayed));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnActionThatMovesToAScreenRunsOnceTheConsoleHasClosed()
    {
        using var game = GameDriver.Start(new() { Settings = GameDriver.DebugConsoleSettings(Code), Profile = profile => profile.AtLevel(45) });
        game.Settle().TapForDebugConsole().EnterDebugCode(Code).Press(game.DebugOption("GoToTeam")).Settle();
        Assert.Equal(ViewEntityId.Team, game.Screen);
    }

    [Fact]
    public void AChosenPopupIdQueuesThatPopup()
    {
        using var game = Start().TapForDebugConsole().EnterDebugCode(Code);
        var options = game.Get<DebugOptions>();

        while (options.PopupToDisplay != PopupFlowEntityId.ExpertModeUnlocked)
        {
            game.Press(game.DebugOption("PopupToDisplay"));
        }

        game.Press(game.DebugOption("DisplayPopup"));
        Assert.Equal(["ExpertModeUnlocked"], game.Popups);
    }

    [Fact]
    public void BoardTuningKeepsEachValueInItsRange()
    {
        using var game = Start().TapForDebugConsole().EnterDebugCode(Code);
        var layout = game.Get<BoardLayoutSettings>();

        game.SetDebugOption("AcceptedArrangementSizeMultiplier", "0.9").SetDebugOption("MinimumPuzzleHeight", "0");
        Assert.Equal((1.33f, 4), (layout.AcceptedArrangementSizeMultiplier, layout.MinimumPuzzleHeight));

        game.SetDebugOption("AcceptedArrangementSizeMultiplier", "1.5").SetDebugOption("MinimumPuzzleWidth", "7");
        Assert.Equal((1.5f, 7), (layout.AcceptedArrangementSizeMultiplier, layout.MinimumPuzzleWidth));
        game.Press(game.DebugOption("AutomaticArrangement"));
        Assert.False(layout.AutomaticArrangement);
    }

    [Theory]
    [InlineData("0.4 0.8", "0.8")]
    [InlineData("0.6  0.9", "0.6 0.9")]
    [InlineData("wide", "1")]
    [InlineData("", "1")]
    public void AGapListKeepsTheNumbersFromTheSmallestGapUp(string typed, string kept)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var game = Start();
            var options = game.Get<DebugOptions>();
            Assert.Equal("1", options.WithoutCrossWordMaxGapWidthList);

            options.WithoutCrossWordMaxGapWidthList = typed;

            Assert.Equal(kept, options.WithoutCrossWordMaxGapWidthList);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(false, 30, 30)]
    [InlineData(true, 5, 29)]
    public void LockedPuzzleAccessGoesOnFromTheLevelFinishedAndKeepsTheHighest(bool allowed, long lastPlayed, long highest)
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(30) });
        game.Get<DebugOptions>().AllowLockedPuzzleAccess = allowed;

        using (game.Host.Loop.Enter())
        {
            game.Get<GameViewEntity>().GoToLevel(4);
        }

        game.Settle().Solve();

        Assert.Equal((lastPlayed, highest), (game.Profile.LastPlayedMainLevel.Value, game.Profile.HighestUnlockedMainLevel.Value));
    }

    [Fact]
    public void ASecondPauseKeepsTheFirstSoThatOneUnpauseFreesTheNavigator()
    {
        using var game = Start();
        var options = game.Get<DebugOptions>();

        using (game.Host.Loop.Enter())
        {
            options.Pause();
            options.Pause();
            Assert.True(game.Get<INavigationManager>().IsPaused);
            options.Unpause();
        }

        Assert.False(game.Get<INavigationManager>().IsPaused);
    }

    [Fact]
    public void BeforeTheShopIsConfiguredProductsAreNoneAndTheFakePurchaseOnlyLogs()
    {
        using var game = Start();
        using var scene = game.Get<Context>().CreateChild(binder =>
        {
            binder.BindInstance<IShopConfigurationStream>(new UnconfiguredShop());
            binder.BindLazy<DebugOptionsController>();
        }).Start();
        var controller = scene.Resolve<DebugOptionsController>();

        Assert.Equal((0, -1), (controller.GetProductCountByCategory(ShopProductCategory.Products),
            controller.GetProductCountByCategory(ShopProductCategory.StopAds)));
        Assert.Null(controller.GetProductByCategoryAndNumber(ShopProductCategory.PiggyBank, 1));
        controller.FakeDisplayProductPurchased(controller.GetProductByCategoryAndNumber(ShopProductCategory.StopAds, -1), false);
        Assert.Contains("Product is null when attempting to fake display product purchased", game.Errors);
    }

    [Fact]
    public void AnEventStartedFromTheConsoleRunsAtOnceForcedAndOnlyAfterARefreshOtherwise()
    {
        using var game = GameDriver.Start(new() { Offline = true, LiveEvents = true, Profile = profile => profile.AtLevel(20) });
        var (controller, events) = (game.Get<DebugOptionsController>(), game.Get<WordGameEventManager>());
        using (game.Host.Loop.Enter())
        {
            controller.StopEvent();
            controller.StartEvent(WordGameEventType.Collection, WordGameEventTheme.Clover, forceCreation: true);
            events.Refresh();
        }

        Assert.Equal((WordGameEventType.Collection, WordGameEventTheme.Clover), (events.Value.Type, events.Value.Theme));
        Assert.Equal(TimeSpan.FromDays(1), events.Value.EndDate - events.Value.BeginDate);

        using (game.Host.Loop.Enter())
        {
            controller.StopEvent();
        }

        Assert.Equal("", game.Profile.CurrentEventData);
    }

    [Fact]
    public void ResettingTheAvatarBlanksThePictureAndKeepsTheName()
    {
        using var game = GameDriver.Start(new() { Settings = GameDriver.DebugConsoleSettings(Code), Profile = profile => profile.AtLevel(5) });
        var users = game.Get<IUserService>();
        game.Time.Await(users.SetUserNameAsync("Robin", default));
        game.Time.Await(users.SetUserPictureIdAsync("special_bat", default));
        game.Get<Avatar.Contracts.IAvatarUserData>().LastKnownAvatar = "special_bat";

        using (game.Host.Loop.Enter())
        {
            game.Get<DebugOptionsController>().ResetSelectedAvatarToDefault();
        }

        game.Settle();
        Assert.Equal("", game.Get<Avatar.Contracts.IAvatarUserData>().LastKnownAvatar);
        Assert.Equal(
            ("Robin", ""),
            (game.Time.Await(users.GetUserNameAsync(default)).Unwrap(), game.Time.Await(users.GetProfilePictureIdAsync(default)).Unwrap()));
    }

    private static GameDriver Start() =>
        GameDriver.Start(new() { Offline = true, Settings = GameDriver.DebugConsoleSettings(Code), Profile = profile => profile.AtLevel(5) });

    private sealed class UnconfiguredShop : IShopConfigurationStream
    {
        public Observable<Shop.Entities.ShopConfiguration> Values => Observable.Never<Shop.Entities.ShopConfiguration>();
    }
}
