using Server.Http;
using StandIns.Network;
using Tavrel.GameServices.Team.Models;
using TeamLeague;
using Teams;

namespace Game.Tests.Teams;

/// <summary>What the team screens do where a literal reading would lose the player's work or leave a control dead.</summary>
public sealed class TeamFaultTests
{
    private const int Level = 45;

    private static DriverOptions Player(long coins = 400) => new()
    {
        Profile = profile =>
        {
            profile.AtLevel(Level).TeamTutorialViewed = profile.TeamHelpViewed = true;
            profile.AccountBalance = coins;
        },
    };

    [Fact]
    public void CoinsThatArriveOrGoAreWeighedAgainstTheCreatePrice()
    {
        using var game = GameDriver.Start(Player(coins: TeamCreateTabController.TeamCreationCost - 1)).OpenTeams();
        game.Press("CreateTab").Press("TeamNameField").Type("Penny Wise");
        game.Press("EmblemChoiceOpen").Press("Emblem emblem_02").Press("KeepEmblemButton");
        var create = game.Find<TeamCreateTabExposer>().Create;
        Assert.False(create.Interactable);

        AddCoins(game, 1);
        Assert.True(create.Interactable);
        AddCoins(game, -1);
        Assert.False(create.Interactable);
    }

    [Fact]
    public void ATabLeftDuringItsRequestLeavesNoBlockedInputNorALateAnswerBehind()
    {
        using var game = GameDriver.Start(Player()).OpenTeams();
        var coins = game.Profile.AccountBalance;
        game.Press("CreateTab").Press("TeamNameField").Type("Gone Readers");
        game.Press("EmblemChoiceOpen").Press("Emblem emblem_02").Press("KeepEmblemButton");
        using var asked = new ManualResetEventSlim();
        using var answer = new ManualResetEventSlim();
        game.Get<LocalServer>().Server.Api.Intercept = request =>
        {
            if (request.Path != "/Team/CreateTeam")
            {
                return null;
            }

            asked.Set();
            answer.Wait(TimeSpan.FromMinutes(1));
            return Reply.Status(500);
        };

        // The screen is let go while the service has not answered (nothing that a player presses can do it under the loading
        // popup, but the game's end can); the answer comes after.
        game.Time.WaitsForBackgroundWork = false;
        game.Tap("CreateTeam");

        // Game time stands while anything is on its way, as it does when the clock waits for background work, so that the game's
        // own time-out cannot come first on a busy machine; only the held request may not end.
        Assert.True(
            game.Time.TryRunUntil(() => SpinWait.SpinUntil(() => asked.IsSet || !game.Host.Loop.HasBackgroundWork, TimeSpan.FromMinutes(1))
                && asked.IsSet),
            "the create request reaches the server");
        using (game.Host.Loop.Enter())
        {
            Assert.Equal(TransitionResult.Valid, game.Get<HomeViewEntity>().GoTo(ignorePause: true));
        }

        game.WaitUntil(() => game.Screen == ViewEntityId.Home && !game.FindAll<TeamViewExposer>().Any(), what: "the team screen let go");
        answer.Set();
        game.Time.WaitsForBackgroundWork = true;
        game.Settle().Wait(5);

        Assert.Empty(game.Popups);

        // Only the forced way out, which the loading popup's pause makes a logged exception, is in the log.
        Assert.All(game.Errors, error => Assert.StartsWith("Navigation.Exceptions.TransitionException: Force Transit", error));
        Assert.Equal(coins, game.Profile.AccountBalance);
        Assert.False(game.Team.IsInATeam);
        game.Press("TeamButton").WaitUntil(() => game.Screen == ViewEntityId.Team, what: "the team screen again");
    }

    [Fact]
    public void TheTopTeamsFillTheirListOnEveryVisitAndATeamFailedOnceOpensOnTheNextTap()
    {
        using var game = GameDriver.Start(Player()).OpenTeams();
        var first = FirstTopTeam(game.Press("TopTab"));
        Assert.Equal(first, FirstTopTeam(game.ReopenTeams().Press("TopTab")));
        var row = game.TeamRow(first);

        var asked = 0;
        game.Get<LocalServer>().Server.Api.Intercept = request =>
            request.Path == "/Team/GetTeamFullInfo" && Interlocked.Increment(ref asked) == 1 ? Reply.Status(500) : null;
        game.Press(row).WaitUntil(() => game.Shows(Texts.Tournament.GenericServiceError)).Press("CloseButton");
        game.Press(game.TeamRow(first)).WaitUntil(() => asked == 2);
    }

    [Fact]
    public void BackUnderThePopupsOfTheLeaderSheetClosesOnlyThem()
    {
        using var game = GameDriver.Start(Player()).OpenTeams().CreateTeam("Back Benchers");
        game.OpenLeaderSheet();
        game.Press("LeaderEmblemButton").WaitUntil(game.ShowsView<TeamEmblemChoicePopupFlowExposer>).Back().Settle();
        Assert.False(game.ShowsView<TeamEmblemChoicePopupFlowExposer>());
        Assert.True(game.ShowsView<TeamLeaderInfoPopupFlowExposer>());

        game.Press("LeaderQuitButton").WaitUntil(game.ShowsView<TeamQuitConfirmationPopupFlowExposer>).Back().Settle();
        Assert.True(game.ShowsView<TeamLeaderInfoPopupFlowExposer>());
        Assert.True(game.Team.IsInATeam);
    }

    [Fact]
    public void ANameThatTheServiceFindsTooShortIsToldWithItsBounds()
    {
        using var game = GameDriver.Start(Player()).OpenTeams().CreateTeam("Spacious");
        game.OpenLeaderSheet();

        // Three letters on screen, but two once the service has trimmed them.
        game.Press("EditNameButton").PressKey(Key.SelectAll).Type(" ab ").PressKey(Key.Enter);
        game.WaitUntil(() => game.Shows(Texts.Teams.NameLengthError.With(3, 15)));
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains('{'));

        // The service's refusal of what the player typed is theirs to mend, and no fault of the game's.
        game.Press("CloseButton").Press("EditNameButton").PressKey(Key.SelectAll).Type("Ann😀").PressKey(Key.Enter);
        game.WaitUntil(() => game.Shows(Texts.Tournament.GenericServiceError));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSheetDropsAnUnsettledLevelOnBackAndStopsWaitingForAnEditAfterFiveSeconds()
    {
        using var game = GameDriver.Start(Player()).OpenTeams().CreateTeam("Slow Readers");
        var api = game.Get<LocalServer>().Server.Api;
        var sent = new List<string>();
        api.Intercept = request =>
        {
            lock (sent)
            {
                sent.Add(request.Path);
            }

            return request.Path == "/Team/SetTeamName" ? Reply.Never : null;
        };

        game.OpenLeaderSheet();
        game.Press("LeaderMinLevelMore").Back().WaitUntil(() => !game.ShowsView<TeamLeaderInfoPopupFlowExposer>()).Wait(3);
        Assert.DoesNotContain("/Team/SetTeamMinLevelToJoin", sent);
        Assert.Equal(0, game.Team.FullInfo!.MinLevelToJoin);

        var sheet = game.OpenLeaderSheet();
        game.Time.WaitsForBackgroundWork = false;
        game.Press("EditNameButton").PressKey(Key.SelectAll).Type("Quick Readers").PressKey(Key.Enter).Press(sheet.CloseButton);
        game.Wait(4);
        Assert.True(game.ShowsView<TeamLeaderInfoPopupFlowExposer>());
        game.WaitUntil(() => game.Shows(Texts.Tournament.GenericServiceError));
        Assert.Contains("Team edit request timed out with value 1", game.Errors);
        Assert.Equal("Slow Readers", game.Team.FullInfo!.Name);

        // The call given up on ends after the sheet has gone, and its answer finds nothing to update.
        game.Time.WaitsForBackgroundWork = true;
        game.Press("CloseButton").Settle();
        Assert.False(game.ShowsView<TeamLeaderInfoPopupFlowExposer>());
    }

    [Fact]
    public void ASheetOpenedOnARecordWithoutItsFullPartKeepsTheTeamItEdits()
    {
        var basic = new TeamBasicInfo(
            "t1", "owner", "Old", "", "emblem_01", 0, 30, 7, "", Language.English, TeamVisibility.VisibleToEveryone, 1_700_000_000);
        var withResult = new TeamController.TeamInfo(basic, "owner", default);

        var edited = TeamLeaderInfoPopupController.Edited(withResult, "New", "Words", "emblem_05", 300, enrollmentOpened: false);

        Assert.Equal(
            ("t1", "owner", 30, 7, "New", 300L, TeamVisibility.VisibleButPrivate, 1_700_000_000L),
            (edited.Id, edited.OwnerId, edited.MaxMemberCount, edited.MemberCount, edited.Name, edited.MinLevelToJoin,
                edited.Visibility, edited.CreateTimestamp));
    }

    private static string FirstTopTeam(GameDriver game) =>
        game.WaitUntil(() => game.FindAll<TeamTopLeaderboardListItemExposer>().Any(row => row.IsVisible), what: "the top teams")
            .FindAll<TeamTopLeaderboardListItemExposer>().First(row => row.IsVisible).NameText.DisplayedText;

    private static void AddCoins(GameDriver game, int amount)
    {
        using (game.Host.Loop.Enter())
        {
            game.Get<CurrenciesCurrentValueController>().AddTransaction(CurrencyType.Coins, UpdateReason.Debug, amount);
        }

        game.Settle();
    }
}
