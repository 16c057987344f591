using Avatar.Entities;
using Server;
using Server.Teams;
using TeamLeague;
using Teams;

namespace Game.Tests.TeamLeague;

/// <summary>The league's member list as a leader and his team see it: their pictures, their names, and the leader's bubble.</summary>
public sealed class LeagueMemberTests
{
    private const int Level = 45;

    [Fact]
    public void ALeaderExcludesAMemberThroughTheBubbleBesideHisRowAndTheRowsFollowTheirNamesAndPictures()
    {
        using var team = new TeamOfTwo("Moor Leaguers");
        var (server, leader, member) = (team.Server, team.Leader, team.Member);

        // The member wears a face of his own; the leader keeps the one his id gives him.
        member.Press(member.MemberRows().Single(row => row.CurrentUserNameBackground.IsVisible).Button).Press("default_frog");
        var frog = member.Get<AvatarConfiguration>().Get("default_frog").Image!.Picture;
        member.WaitUntil(() => member.MemberRows().Single(row => row.CurrentUserNameBackground.IsVisible).Avatar.Picture == frog,
            what: "the member's new picture on his own row");

        var rows = OpenLeagueMembers(leader);
        var other = rows.Single(row => !row.OwnMarker.IsVisible);
        Assert.Equal(frog, other.Avatar.Picture);
        Assert.All(rows, row => Assert.NotNull(row.Avatar.Picture));

        // The leader renames himself from his own row: the row and its pinned copy take the name at once.
        leader.Press(rows.Single(row => row.OwnMarker.IsVisible)).Press("PseudoField").PressKey(Key.SelectAll).Type("Heathcliff")
            .PressKey(Key.Enter).Settle().Press("CloseButton");
        Assert.Contains(LeagueRows(leader), row => row.OwnMarker.IsVisible && row.NameText.DisplayedText == "Heathcliff");
        if (leader.Find<LeagueMemberTabExposer>().List.MemberListItemExposer is { } pinned)
        {
            Assert.Equal("Heathcliff", pinned.NameText.DisplayedText);
        }

        // A tap beside the bubble closes it and excludes nobody; the bubble's button, then the popup's, exclude the member.
        var store = new TeamStore(server.Database);
        var teamId = leader.Team.TeamId!;
        leader.Press(other).Wait(1);
        Assert.True(leader.Find<LeagueMemberTabExposer>().ExcludeTooltipBehaviour.IsOn);
        leader.Press("MembersTabButton").Settle();
        Assert.False(leader.Find<LeagueMemberTabExposer>().ExcludeTooltipBehaviour.IsOn);
        Assert.False(leader.ShowsView<TeamExcludePopupFlowExposer>());
        Assert.Equal(2, store.Members(teamId).Count);

        leader.Press(other).Wait(1).Press("ExcludeButton").WaitUntil(leader.ShowsView<TeamExcludePopupFlowExposer>, what: "the exclusion popup");
        leader.Press("ConfirmExcludeButton").WaitUntil(() => LeagueRows(leader).Count == 1, what: "the list without the member");
        Assert.Single(store.Members(teamId));
        Assert.Empty(leader.Errors);
    }

    [Fact]
    public void AMemberWhoIsNotTheLeaderSeesNoBubble()
    {
        using var team = new TeamOfTwo("Quiet Moor");
        var (leader, member) = (team.Leader, team.Member);

        var rows = OpenLeagueMembers(member);
        member.Press(rows.Single(row => !row.OwnMarker.IsVisible)).Wait(1);
        Assert.False(member.Find<LeagueMemberTabExposer>().ExcludeTooltipBehaviour.IsOn);
        Assert.Empty(member.Popups);
    }

    /// <summary>A level played registers the team in a group; the end screen's button leads to the league.</summary>
    private static IReadOnlyList<LeagueMemberListItemExposer> OpenLeagueMembers(GameDriver game)
    {
        game.Back().WaitUntil(() => game.Screen == ViewEntityId.Home, what: "the home screen").Settle();
        if (game.Popups.Contains("LeagueEvent"))
        {
            game.Press("CancelButton");
        }

        game.ReachRack().Solve().Settle().WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active);
        game.Press("LeagueButton").Press("CloseButton").Press("MembersTabButton");
        game.WaitUntil(() => LeagueRows(game).Count == 2, what: "both members in the league");
        return LeagueRows(game);
    }

    private static IReadOnlyList<LeagueMemberListItemExposer> LeagueRows(GameDriver game) =>
        [.. game.FindAll<LeagueMemberListItemExposer>().Where(row => row.IsVisible)];

    private static DriverOptions Options(GameServer server, string who) => new()
    {
        Settings = $$$"""{"server": {"url": "{{{server.Url}}}"}}""",
        Profile = profile => profile.AtLevel(Level).TeamTutorialViewed = profile.TeamHelpViewed = true,
        Seed = who.GetHashCode(StringComparison.Ordinal),
    };

    /// <summary>A server of their own, a leader who founds the team, and a member who joins it.</summary>
    private sealed class TeamOfTwo : IDisposable
    {
        public TeamOfTwo(string name)
        {
            Leader = GameDriver.Start(Options(Server, "leader")).OpenTeams().CreateTeam(name);
            Member = GameDriver.Start(Options(Server, "member")).OpenTeams();
            Member.Press(Member.SearchAndOpen(name).JoinButton).WaitForTeam(team => team.IsInATeam);
        }

        public GameServer Server { get; } = GameServer.Start(new ServerOptions());

        public GameDriver Leader { get; }

        public GameDriver Member { get; }

        public void Dispose()
        {
            Member.Dispose();
            Leader.Dispose();
            Server.Dispose();
        }
    }
}
