using Server;
using Server.Teams;
using Teams;

namespace Game.Tests.Teams;

public sealed class TeamScreenTests
{
    /// <summary>Counted from 1: the player's highest unlocked level, counted from 0, is 44, past the unlock at 40.</summary>
    private const int Level = 45;

    [Fact]
    public void APolishPlayerIsOfferedPolishTeamsAmongThoseOfHisServiceLanguage()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Language = Words.Language.pl,
            Profile = profile => profile.AtLevel(45).TeamTutorialViewed = profile.TeamHelpViewed = true,
        }).OpenTeams();

        var polish = new[] { "Nocne Sowy", "Kałamarze", "Mole Książkowe", "Ogonki", "Gęsie Pióro", "Kawa i Krzyżówki", "Słowotwórcy", "Wrzosy" };
        game.WaitUntil(() => game.FindAll<TeamListItemExposer>().Any(row => row.IsVisible && polish.Contains(row.NameText.DisplayedText)),
            what: "a Polish team among the suggestions");
    }

    [Fact]
    public void TheTutorialAndTheHelpShowOnceAndThePlayerJoinsATeamHeFound()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(Level).TeamTutorialViewed = false });
        game.WaitUntil(game.ShowsView<TeamTutorialPopupFlowExposer>).Press("CloseButton");
        game.WaitUntil(game.ShowsView<TeamHelpPopupFlowExposer>).Press("CloseHelpButton");
        Assert.True(game.Profile is { TeamTutorialViewed: true, TeamHelpViewed: true });
        game.Press("HelpButton").WaitUntil(game.ShowsView<TeamHelpPopupFlowExposer>).Press("CloseHelpButton");
        game.WaitUntil(() => game.FindAll<TeamListItemExposer>().Any(row => row.IsVisible), what: "the suggested teams");

        game.Press("TeamSearchField").Type("ab").PressKey(Key.Enter);
        Assert.True(game.Shows(Texts.Teams.NameLengthError.With(3, 15)));
        game.Press("TeamSearchField").PressKey(Key.SelectAll).Type("Quills").PressKey(Key.Enter);
        game.WaitUntil(() => game.FindAll<TeamListItemExposer>().Count(row => row.IsVisible) == 1);
        game.Press(game.TeamRow("Quiet Quills")).Press("JoinTeamButton").WaitForTeam(team => team.IsInATeam);

        Assert.Equal("Quiet Quills", game.Team.BasicInfo!.Name);
        game.WaitUntil(() => game.Find<TeamMemberTabExposer>().TeamName.DisplayedText == "Quiet Quills" && game.MemberRows().Count > 1);

        // The join told the team the level he is about to play, yet his row says the level that home says.
        var own = game.MemberRows().Single(row => row.CurrentUserNameBackground.IsVisible);
        Assert.Equal($"{Level}", string.Concat(own.LevelCountText.DisplayedText.Where(char.IsDigit)));
        game.ReopenTeams().WaitUntil(() => game.MemberRows().Count > 1);
        Assert.False(game.ShowsView<TeamHelpPopupFlowExposer>());
    }

    [Fact]
    public void TheTabsStayClearOfTheEventWalletDuringAnEvent()
    {
        // A Tuesday, in the week's collection event, whose wallet shows under the coins.
        using var game = GameDriver.Start(new()
        {
            LiveEvents = true,
            Now = new DateTimeOffset(2026, 6, 9, 10, 0, 0, TimeSpan.Zero),
            Profile = profile => profile.AtLevel(Level).TeamTutorialViewed = true,
        });
        if (game.CanTap("CloseEventButton"))
        {
            game.Press("CloseEventButton").Settle();
        }

        game.OpenTeams();
        var wallet = game.Get<global::Screens.HeaderExposer>().EventWalletButton.Root;
        Assert.True(wallet.IsVisible, GameState.Describe(game));
        var tabs = game.Find<TeamViewExposer>().Tabs.Select(tab => tab.Button).Where(button => button.IsVisible).ToList();
        Assert.NotEmpty(tabs);
        Assert.All(tabs, tab => Assert.False(tab.WorldRect.Overlaps(wallet.WorldRect), $"{tab.Name} lies under the event wallet"));
    }

    [Fact]
    public void TheCardTellsWhyATeamCannotBeJoinedAndTakesAPlayerAtItsVeryLevel()
    {
        using var server = GameServer.Start(new ServerOptions { Rivals = true });
        using var owner = GameDriver.Start(Options(server, "owner", profile => profile.AtLevel(Level))).OpenTeams();
        owner.WaitUntil(() => owner.FindAll<TeamListItemExposer>().Any(row => row.IsVisible), what: "the suggested teams");
        var teams = new TeamStore(server.Database).All();
        using var game = GameDriver.Start(Options(server, "joiner", profile => profile.AtLevel(Level)));
        game.OpenTeams();

        (Team Team, LocalizedText? Refusal)[] cases =
        [
            (teams.First(team => !team.HasRoom && team.Visibility == TeamRules.Open && team.MinLevel <= Level), Texts.Teams.MaximumMembersReached),
            (teams.First(team => team.HasRoom && team.Visibility == TeamRules.Closed && team.MinLevel <= Level), Texts.Teams.EnrollmentClosed),
            (teams.First(team => team.MinLevel > Level), Texts.Teams.LevelRequirementNotMet),
        ];
        foreach (var (team, refusal) in cases)
        {
            var card = game.SearchAndOpen(team.Name);
            Assert.True(game.Shows(refusal!), $"{team.Name}: {string.Join(" | ", game.VisibleTexts)}");
            Assert.False(card.JoinButton.Interactable, team.Name);
            game.Press(card.CloseButton);
        }

        // The level that the player is about to play counts, as it does in the join request.
        owner.CreateTeam("Exactly Mine");
        new TeamStore(server.Database).Save(new TeamStore(server.Database).All().Single(team => team.Name == "Exactly Mine") with { MinLevel = Level });
        var joinable = game.SearchAndOpen("Exactly Mine");
        Assert.False(joinable.ErrorMessage.IsVisible);
        game.Press(joinable.JoinButton).WaitForTeam(team => team.IsInATeam);
    }

    [Fact]
    public void ALeaderFoundsEditsExcludesAndLeavesHisTeamToAMember()
    {
        using var server = GameServer.Start(new ServerOptions());
        using var leader = GameDriver.Start(Options(server, "leader", profile => profile.AtLevel(Level))).OpenTeams();
        var coins = leader.Profile.AccountBalance;
        leader.CreateTeam("Heath Readers", description: "Moor and more");
        Assert.Equal(coins - TeamCreateTabController.TeamCreationCost, leader.Profile.AccountBalance);
        Assert.True(leader.Team.IsLeader);
        using var member = GameDriver.Start(Options(server, "member", profile => profile.AtLevel(Level))).OpenTeams();
        member.Press(member.SearchAndOpen("Heath Readers").JoinButton).WaitForTeam(team => team.IsInATeam);
        using var other = GameDriver.Start(Options(server, "other", profile => profile.AtLevel(Level))).OpenTeams();
        other.Press(other.SearchAndOpen("Heath Readers").JoinButton).WaitForTeam(team => team.IsInATeam);

        // Two settled edits, and a level change that Close sends at once.
        var sheet = leader.OpenLeaderSheet();
        leader.Press("EditNameButton").PressKey(Key.SelectAll).Type("Heath Owls").PressKey(Key.Enter);
        leader.Press("LeaderEnrollmentOff").Wait(3);
        leader.Press("LeaderMinLevelMore").Press("LeaderMinLevelMore").Press("LeaderMinLevelMore").Press(sheet.CloseButton);
        leader.WaitUntil(() => !leader.ShowsView<TeamLeaderInfoPopupFlowExposer>());
        var store = new TeamStore(server.Database);
        var edited = store.Find(leader.Team.TeamId)!;
        Assert.Equal(("Heath Owls", TeamRules.Closed, 300L), (edited.Name, edited.Visibility, edited.MinLevel));
        leader.ReopenTeams().WaitUntil(() => leader.Team.FullInfo?.MinLevelToJoin == 300, what: "the team's new minimum level");
        Assert.Equal(("Heath Owls", 300L), (leader.Team.FullInfo!.Name, leader.Team.FullInfo.MinLevelToJoin));

        // The leader excludes one member through the bubble beside his row.
        leader.ReopenTeams().WaitUntil(() => leader.MemberRows().Count == 3);
        var row = leader.MemberRows().First(row => !row.CurrentUserNameBackground.IsVisible);
        leader.Press(row.Button).Wait(1).Press("ExcludeButton").Press("ConfirmExcludeButton");
        leader.WaitUntil(() => leader.MemberRows().Count == 2);
        var heir = store.Members(edited.Id).Single(seat => seat.UserId != edited.OwnerId).UserId;

        leader.Press(leader.OpenLeaderSheet().QuitButton).Press("ConfirmQuitButton").WaitForTeam(team => !team.IsInATeam);
        Assert.Equal(heir, store.Find(edited.Id)!.OwnerId);
    }

    private static DriverOptions Options(GameServer server, string who, Action<UserData> profile) => new()
    {
        Settings = $$$"""{"server": {"url": "{{{server.Url}}}"}}""",
        Profile = profile + (data => data.TeamTutorialViewed = data.TeamHelpViewed = true),
        Seed = who.GetHashCode(StringComparison.Ordinal),
    };
}
