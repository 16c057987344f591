using StandIns.Network;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using TeamLeague;

namespace Game.Tests.TeamLeague;

public sealed class LeagueTests
{
    [Fact]
    public void TeamsUnlockPastLevelFortyAndEachLevelRaisesTheTeamsScore()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(40) });
        Assert.Equal(TeamState.None, game.WaitForTeam().Team.State);
        Assert.False(game.CanTap("TeamButton"));

        game.Play(1);
        Assert.True(game.Profile.TeamUnlocked.Value);
        game.WaitForTeam(team => team.State == TeamState.Online);

        game.JoinSuggestedTeam();
        Assert.Equal(TeamLeaderboardState.ActiveButNotRegistered, game.Team.LeagueInfo.State);

        // The level's point registers the team in a group, and the end screen counts it up.
        game.Solve().Settle().WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active);
        var button = game.Get<EndOfLevel.EndGameViewExposer>().LeagueButtonBehaviour;
        Assert.Equal((0, 1), (button.ActiveTempValue, button.ActiveValue));
        Assert.Equal("1", button.ActiveText.DisplayedText);
        Assert.Equal(new(1, isScoreSync: true, isAllowed: true), game.LeagueScore);

        game.Press("LeagueButton").Press("CloseButton");
        Assert.Equal(ViewEntityId.League, game.Screen);
        var ownTeam = game.Team.MinimalInfo!.Name!;
        Assert.Contains(ownTeam, game.VisibleTexts);

        // Each further level is a point more, on the end screen and on the league screen.
        game.Back().Settle().ReachRack().Solve().Settle();
        game.WaitUntil(() => game.LeagueScore is { Score: 2, IsScoreSync: true });
        Assert.Equal("2", game.Wait(1).Get<EndOfLevel.EndGameViewExposer>().LeagueButtonBehaviour.ActiveText.DisplayedText);
        game.Press("LeagueButton").Press("MembersTabButton");
        Assert.Contains(game.Stage.Root.FindAll<LeagueMemberListItemExposer>(),
            row => row is { IsVisible: true, OwnMarker.IsVisible: true } && row.ScoreText.DisplayedText == "2");

        game.Back().Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APeriodsEndPaysTheShareOfCoinsAndWateringCansOnce()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        game.PostAWinningWeek();
        var (coins, cans) = (game.Profile.AccountBalance, game.Profile.Item5Balance);

        game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult);
        var members = game.Team.BasicInfo!.MaxMemberCount;
        game.Press("LeagueButton");
        game.Back().Settle();
        game.Press("ContinueButton");

        Assert.Equal(coins + (9000 / members), game.Profile.AccountBalance);
        Assert.Equal(cans + (90 / members), game.Profile.Item5Balance);
        game.Back().Settle();
        game.Restart(TimeSpan.FromMinutes(5)).WaitForTeam();
        Assert.Equal(coins + (9000 / members), game.Profile.AccountBalance);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("ContinueButton", 1)]
    [InlineData("RewardedButton", 2)]
    public void AVideoDoublesTheCoinsOfTheShareButNotTheCans(string button, int coinsFactor)
    {
        using var game = StartWithAWonLeague();
        var (coins, cans, members) = (game.Profile.AccountBalance, game.Profile.Item5Balance, game.Team.BasicInfo!.MaxMemberCount);

        OpenLeagueFirstTime(game).Press(button).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.ResultDisplayed);

        Assert.Equal(coins + (coinsFactor * (9000 / members)), game.Profile.AccountBalance);
        Assert.Equal(cans + (90 / members), game.Profile.Item5Balance);
        Assert.True(game.Profile.WateringCanUnlocked);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AShareTooSmallToSeeOffersNoVideoToDoubleIt()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) });
        game.WaitUntil(() => game.Get<RewardedVideos>().Ready.CurrentValue);
        var popup = game.Get<LeagueEndPopupFlowEntity>();
        RankedTeamScore score = new("team", 2, 80, """{"c":20,"e":0}""");
        TeamBasicInfo team = new("team", "owner", "Owls", "", "emblem_02", 0, 30, 12, "", Language.English, TeamVisibility.VisibleToEveryone, 0);
        var result = new TeamController.TeamInfo(team, "owner", TeamController.TeamLeagueInfo.WithResult(1, 10, score, MemberScoreStatus.Allowed, 2));

        popup.DisplayPopup(result);
        game.WaitUntil(() => game.Popups is ["LeagueEndTournament"]).Settle();

        Assert.False(game.CanTap("RewardedButton"));
        Assert.True(game.CanTap("ContinueButton"));
    }

    [Theory]
    [InlineData("""{"c":9000,"e":90}""", true)]
    [InlineData("""{"c":0,"e":0}""", false)]
    public void TheButtonCollectsOnlyWhereThereIsAShare(string reward, bool collects)
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) });
        RankedTeamScore score = new("team", 6, 80, reward);
        TeamBasicInfo team = new("team", "owner", "Owls", "", "emblem_02", 0, 30, 12, "", Language.English, TeamVisibility.VisibleToEveryone, 0);
        var result = new TeamController.TeamInfo(team, "owner", TeamController.TeamLeagueInfo.WithResult(1, 10, score, MemberScoreStatus.Allowed, 2));

        game.Get<LeagueEndPopupFlowEntity>().DisplayPopup(result);
        game.WaitUntil(() => game.Popups is ["LeagueEndTournament"]).Settle();
        Assert.True(game.Shows(collects ? Texts.Popups.Collect : Texts.Leaderboard.Continue));
        Assert.False(game.Shows(collects ? Texts.Leaderboard.Continue : Texts.Popups.Collect));
    }

    [Fact]
    public void AResultThatThePlayerCanNoLongerMarkIsReportedAndTheScreenStillLeadsHome()
    {
        using var game = StartWithAWonLeague();
        var coins = game.Profile.AccountBalance;
        game.Time.Await(game.Get<ITeamService>().QuitTeamAsync(default));

        // The lists cannot load for a player out of the team either, which is said first.
        game.Press("LeagueButton").WaitUntil(() => game.Popups is ["SimpleMessageHigh", "LeagueHelp"]).Back().Settle().Back().Settle();
        game.Press("ContinueButton");
        game.WaitUntil(() => game.Popups is ["SimpleMessageNormal"]).Back().Settle();

        Assert.Equal(coins, game.Profile.AccountBalance);
        Assert.Equal(ViewEntityId.League, game.Screen);
        Assert.Equal(ViewEntityId.Home, game.Back().Settle().Screen);
        Assert.DoesNotContain(game.Errors, error => error.Contains("Living loop", StringComparison.Ordinal));
    }

    [Fact]
    public void AResultWhoseMarkFailsOnTheSilentPathStillLetsTheScreenOpen()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45).LeagueHelpViewed = true }).WaitForTeam();
        TeamBasicInfo team = new("gone", "owner", "Owls", "", "emblem_02", 0, 30, 12, "", Language.English, TeamVisibility.VisibleToEveryone, 0);
        var score = new RankedTeamScore("gone", 1, 80, """{"c":900,"e":9}""");
        var league = TeamController.TeamLeagueInfo.WithResult(202606, 10, score, MemberScoreStatus.NotAllowed, 1);

        game.Get<LeagueViewEntity>().TryToGoTo(new TeamController.TeamInfo(team, "me", league));
        game.WaitUntil(() => game.Popups.Contains("SimpleMessageNormal")).Settle();
        while (game.Popups.Count > 0)
        {
            game.Back().Settle();
        }

        Assert.Equal(ViewEntityId.League, game.Screen);
        Assert.Equal(ViewEntityId.Home, game.Back().Settle().Screen);
        Assert.Equal(["Error: NotInTeam (4), InnerException: "], game.Errors);
    }

    [Fact]
    public void ATeamCardThatCannotBeFetchedIsReportedAndTheNextTapOpensIt()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(1, game.Profile.HighestUnlockedLevel, default));
        game.Get<TeamController>().RefreshData(TeamController.RefreshReason.Debug);
        game.WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active);
        OpenLeagueFirstTime(game);

        game.Get<NetworkStandIn>().IsOnline = false;
        game.Press("TeamListItemExposer");
        game.WaitUntil(() => game.Popups is ["SimpleMessageHigh"]).Back().Settle();

        game.Get<NetworkStandIn>().IsOnline = true;
        game.Press("TeamListItemExposer");
        Assert.Equal(["LeagueTeamInfo"], game.WaitUntil(() => game.Popups.Count > 0).Popups);
    }

    [Fact]
    public void APointThatCannotBeSentIsShownAtOnceThenTakenBack()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        game.ReachRack().Solve().Settle().WaitUntil(() => game.LeagueScore is { Score: 1, IsScoreSync: true });

        game.Get<NetworkStandIn>().IsOnline = false;
        var scores = new List<TeamController.TeamLeagueScoreInfo>();
        using var watching = game.Get<TeamController>().ScoreInfo.Values.Subscribe(scores.Add);
        game.Back().Settle().ReachRack().Solve().Settle();
        game.WaitUntil(() => game.LeagueScore is { Score: 1, IsScoreSync: false });

        Assert.Contains(new TeamController.TeamLeagueScoreInfo(2, isScoreSync: false, isAllowed: true), scores);
        Assert.Equal(new TeamController.TeamLeagueScoreInfo(1, isScoreSync: false, isAllowed: true), scores[^1]);
    }

    [Fact]
    public void ServiceTroubleBacksOffAndClearsOnceTheServiceAnswers()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam();
        game.Get<NetworkStandIn>().IsOnline = false;
        game.Get<TeamController>().RefreshData(TeamController.RefreshReason.Debug);
        var trouble = game.WaitForTeam(team => team.State != TeamState.Online).Team.State;
        Assert.Contains(trouble, new[] { TeamState.ServerMaintenance, TeamState.ServiceError });

        game.Press("TeamButton");
        Assert.Equal(["SimpleMessageHigh"], game.WaitUntil(() => game.Popups.Count > 0).Popups);
        game.Back().Settle();

        game.Get<NetworkStandIn>().IsOnline = true;
        Assert.Equal(TeamState.Online, game.WaitForTeam(team => team.State == TeamState.Online).Team.State);
    }

    [Fact]
    public void TheLeagueLineStaysClearOfTheEventWalletDuringAnEvent()
    {
        // A Tuesday, in the week's collection event, whose wallet shows under the coins.
        using var game = GameDriver.Start(new()
        {
            LiveEvents = true,
            Now = new DateTimeOffset(2026, 6, 9, 10, 0, 0, TimeSpan.Zero),
            Profile = profile => profile.AtLevel(45),
        });
        if (game.CanTap("CloseEventButton"))
        {
            game.Press("CloseEventButton").Settle();
        }

        game.WaitForTeam().JoinSuggestedTeam();
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(1, game.Profile.HighestUnlockedLevel, default));
        game.Restart().WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active).Settle();
        while (game.Popups is not [])
        {
            game.Back().Settle();
        }

        OpenLeagueFirstTime(game).Settle();
        Assert.Equal(ViewEntityId.League, game.Screen);
        var wallet = game.Get<global::Screens.HeaderExposer>().EventWalletButton.Root;
        var line = game.Find<LeagueViewExposer>().HeaderText;
        Assert.True(wallet.IsVisible && line.IsVisible, GameState.Describe(game));
        Assert.False(line.WorldRect.Overlaps(wallet.WorldRect), "The league's line lies under the event wallet");
    }

    private static GameDriver OpenLeagueFirstTime(GameDriver game) =>
        game.Press("LeagueButton").WaitUntil(() => game.Popups is ["LeagueHelp"]).Settle().Press("CloseButton");

    /// <summary>A player whose team won its group last week, back on Tuesday.</summary>
    private static GameDriver StartWithAWonLeague()
    {
        var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) })
            .WaitForTeam().JoinSuggestedTeam();
        game.PostAWinningWeek();
        return game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult).Settle();
    }
}
