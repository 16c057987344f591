using Server;
using Server.Teams;
using Teams;

namespace Game.Tests.Teams;

public sealed class TeamScreenTests
{
    /// <summary>Counted from 1: the player's highest unlocked level, counted from 0, is 44, past the unlock at 40.</summary>
    private const int Level = 45;

    [Fact]
    public void TheTutorialAndTheHelpShowOnceAndThePlayerJoinsATeamHeFound()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(Level) });
        game.WaitUntil(() => game.ShowsView<TeamTutorialPopupFlowExposer>()).Press("CloseButton");
        game.WaitUntil(() => game.ShowsView<TeamHelpPopupFlowExposer>()).Press("CloseHelpButton");
        Assert.True(game.Profile is { TeamTutorialViewed: true, TeamHelpViewed: true });
        game.TeamRow("Night Owls");

        game.Press("TeamSearchField").Type("ab").PressKey(Key.Enter);
        Assert.True(game.Shows(Texts.Teams.NameLengthError.With(3, 15)));
        game.Press("TeamSearchField").PressKey(Key.SelectAll).Type("Quills").PressKey(Key.Enter);
        game.WaitUntil(() => game.FindAll<TeamListItemExposer>().Count(row => row.IsVisible) == 1);
        game.Press(game.TeamRow("Quiet Quills")).Press("JoinTeamButton").WaitForTeam(team => team.IsInATeam);

        Assert.Equal("Quiet Quills", game.Team.BasicInfo!.Name);
        game.WaitUntil(() => game.Find<TeamMemberTabExposer>().TeamName.DisplayedText == "Quiet Quills" && game.MemberRows().Count > 1);
        game.Back().WaitUntil(() => game.Screen == ViewEntityId.Home).Settle();
        if (game.Popups.Contains("LeagueEvent"))
        {
            game.Press("CancelButton");
        }

        game.Press("TeamButton");
        game.WaitUntil(() => game.Screen == ViewEntityId.Team && game.MemberRows().Count > 1);
        Assert.False(game.ShowsView<TeamHelpPopupFlowExposer>());
    }

    [Fact]
    public void TheCardTellsWhyATeamCannotBeJoinedAndTakesAPlayerAtItsVeryLevel()
    {
        using var server = GameServer.Start(new ServerOptions { Rivals = true });
        using var owner = GameDriver.Start(Options(server, "owner", profile => profile.AtLevel(Level))).OpenTeams();
        owner.TeamRow("Night Owls");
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

    private static DriverOptions Options(GameServer server, string who, Action<UserData> profile) => new()
    {
        Settings = $$$"""{"server": {"url": "{{{server.Url}}}"}}""",
        Profile = profile + (data => data.TeamTutorialViewed = data.TeamHelpViewed = true),
        Seed = who.GetHashCode(StringComparison.Ordinal),
    };
}
