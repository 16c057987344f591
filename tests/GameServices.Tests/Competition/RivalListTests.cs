using Engine.Nodes;
using Server.Http;
using Server.Storage;
using Tavrel.GameServices.Leaderboard.Lists;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Team.Lists;
using Tavrel.GameServices.Team.Models;
using Tavrel.UI;

namespace GameServices.Tests.Competition;

/// <summary>A lone player among the computer rivals, seen through the lists that the screens show.</summary>
public sealed class RivalListTests() : CompetitionTest(rivals: true)
{
    [Theory]
    [OnBothEngines]
    public void ATournamentFillsWithNamedRivalsWhoPlayOnAndMakeRoomForPlayers(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob, list) = (new Player(World), new Player(World, "bob"), NewList());
        var service = alice.Device.Get<IndividualLeaderboardUiServiceBuilder>()
            .Build(list, (rank, id, score, _, name, _, reward) => new Line(rank, id, name, score, reward), Draw);
        Assert.Equal(
            PrepareToShowCurrentGroupRankedListError.UserHasNotPlayedThisPeriod,
            Error(service.PrepareToShowCurrentGroupRankedListAsync(default)));

        Ok(alice.Board.IncreaseScoreAsync(60, default));
        Ok(service.PrepareToShowCurrentGroupRankedListAsync(default));
        var friday = list.Data.ToDictionary(line => line.Id, line => line.Score);
        Assert.Equal(Enumerable.Range(1, 30), list.Data.Select(line => line.Rank));
        Assert.Equal(29, list.Data.Where(line => line.Name != line.Id).DistinctBy(line => line.Name).Count());
        Assert.Equal(
            ["""{"c":120,"e":12}""", """{"c":50,"e":8}""", """{"c":50,"e":8}""", """{"c":0,"e":4}""", """{"c":0,"e":4}""", null],
            new[] { 3, 4, 10, 11, 20, 21 }.Select(rank => list.Data[rank - 1].Reward));

        Ok(bob.Board.IncreaseScoreAsync(1000, default));
        World.Time.Now = Player.Monday.AddDays(1);
        Ok(service.PrepareToShowLastPeriodResultRankedListAsync(SeasonId(alice, LeaderboardType.Individual), default));
        Assert.Equal((30, bob.Id, alice.Id), (list.Data.Count, list.Data[0].Id, list.Data[list.StickyIdx!.Value].Id));
        Assert.All(list.Data.Where(line => line.Name != line.Id), rival => Assert.True(rival.Score > friday[rival.Id]));

        World.Intercept = _ => Reply.Status(503);
        Assert.Equal(998, (int)Error(service.PrepareToShowLastPeriodResultRankedListAsync(1, default)));
        Assert.Equal(30, list.Data.Count);
    }

    [Theory]
    [OnBothEngines]
    public void RivalsJoinAnOpenTeamAndALeagueOfTenFormsAroundIt(DatabaseEngine engine)
    {
        On(engine);
        var (alice, teams, members) = (new Player(World), NewList(), NewList());
        var service = alice.Device.Get<TeamLeaderboardUiServiceBuilder>().Build(
            teams,
            members,
            (rank, id, score, _, name, _, reward) => new Line(rank, id, name, score, reward),
            Draw,
            (rank, id, score, _, name, _, reward, _) => new Line(rank, id, name, score, reward),
            Draw);
        Assert.Equal(9, (int)Error(service.PrepareToShowCurrentTeamGroupRankedList(default)));
        var team = Ok(alice.Found());
        Assert.Equal(7, (int)Error(service.PrepareToShowCurrentTeamGroupRankedList(default)));

        Ok(alice.Board.IncreaseTeamScoreAsync(1, null, default));
        Ok(service.PrepareToShowCurrentTeamGroupRankedList(default));
        Assert.Equal((10, "Quills", 1), (teams.Data.Count, teams.Data[teams.StickyIdx!.Value].Name, members.Data.Count));
        Assert.Equal(("""{"c":1500,"e":0}""", null), (teams.Data[4].Reward, teams.Data[5].Reward));

        World.Time.Now = Player.Monday.AddDays(20);
        var season = Ok(alice.Board.GetTeamStatusAsync(null, default)).PendingResultSeasonIds.Single();
        Ok(service.PrepareToShowLastPeriodTeamResultRankedList(season, default));
        Assert.Equal((6, alice.Id), (members.Data.Count, members.Data[members.StickyIdx!.Value].Id));
        Assert.Equal(members.Data.Sum(member => member.Score), teams.Data.Single(line => line.Id == team.Id).Score);

        Ok(alice.Teams.KickTeamMemberAsync(members.Data.First(member => member.Id != alice.Id).Id, default));
        World.Time.Now += TimeSpan.FromDays(5);
        Assert.Equal(5, Ok(alice.Teams.GetCurrentTeamMembersAsync(default)).Length);
    }

    [Theory]
    [OnBothEngines]
    public void NoRivalJoinsAClosedTeam(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        Ok(alice.Found(visibility: TeamVisibility.VisibleButPrivate));
        World.Time.Now += TimeSpan.FromDays(9);
        Assert.Single(Ok(alice.Teams.GetCurrentTeamMembersAsync(default)));
    }

    [Theory]
    [OnBothEngines]
    public void ThereAreRivalTeamsOfEveryKindToFindAndJoin(DatabaseEngine engine)
    {
        On(engine);
        var (alice, found, members) = (new Player(World), new StickyItemAsyncList<Node, TeamBasicInfo>(() => [], 60), NewList());
        var search = alice.Device.Get<TeamUiServiceBuilder>().Build(found, (team, _) => team, Draw);
        Ok(search.PrepareToShowSearchedByNameTeamsListAsync("", default));
        Assert.Contains(found.Data, team => team.MemberCount == team.MaxMemberCount);
        Assert.Contains(found.Data, team => team.Visibility == TeamVisibility.VisibleButPrivate);
        Assert.Contains(found.Data, team => team.MinLevelToJoin > 0);

        Ok(search.PrepareToShowSuggestedTeamsListAsync(40, Language.Italian, default));
        Assert.Equal((20, Language.Italian, null), (found.Data.Count, found.Data[0].Language, found.StickyIdx));
        Ok(alice.Teams.JoinTeamAsync(found.Data[0].Id, 1, default));

        var mates = alice.Device.Get<TeamMemberUiServiceBuilder>()
            .Build(members, (member, rank, name, _) => new Line(rank, member.UserId, name, member.Level, null), Draw);
        Ok(mates.PrepareToShowCurrentTeamMembersListAsync(default));
        Assert.Equal((found.Data[0].MemberCount + 1, found.Data[0].MemberCount), (members.Data.Count, members.StickyIdx));
    }

    [Theory]
    [OnBothEngines]
    public void TheTopTeamsGoToTheNewListOnceTheOldServiceIsDestroyed(DatabaseEngine engine)
    {
        On(engine);
        var (alice, gone, current) = (new Player(World), NewList(), NewList());
        var builder = alice.Device.Get<TeamTopLeaderboardUiServiceBuilder>();
        Assert.Same(Build(gone), Build(current));
        builder.Destroy();

        Ok(Build(current).PrepareToShowTopLeaderboardRankedList(default));
        Assert.Equal((0, 50, null), (gone.Data.Count, current.Data.Count, current.StickyIdx));

        Ok(alice.Found());

        // Only so much play is believed of a while: a level reached after ten days of it.
        World.Time.Now += TimeSpan.FromDays(10);
        Ok(alice.Teams.SetMemberLevelAsync(80_000, default));
        Ok(Build(current).PrepareToShowTopLeaderboardRankedList(default));
        Assert.Equal(("Quills", 0), (current.Data[0].Name, current.StickyIdx));

        ITeamTopLeaderboardUiService Build(StickyItemAsyncList<Node, Line> list) =>
            builder.Build(list, (rank, id, score, name, _) => new Line(rank, id, name, score, null), Draw);
    }

    private static StickyItemAsyncList<Node, Line> NewList() => new(() => [], rowHeight: 60);

    private static Task Draw(int index, Node row, object model, bool isOwn, CancellationToken token) => Task.CompletedTask;

    private sealed record Line(int Rank, string Id, string Name, double Score, string? Reward);
}
