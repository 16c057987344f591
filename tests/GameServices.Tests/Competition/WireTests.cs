using Server.Http;
using Server.Storage;
using Tavrel.GameServices.Leaderboard.Filters;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Network;
using Tavrel.GameServices.Team.Services;

namespace GameServices.Tests.Competition;

public sealed class WireTests : CompetitionTest
{
    [Theory]
    [OnBothEngines]
    public void TheMainCallsSendExactlyTheseBodies(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var (teams, board) = (alice.Teams, alice.Board);
        var team = Ok(alice.Found());
        Error(teams.JoinTeamAsync("other", 57, default));
        Ok(teams.SetTeamMinLevelToJoinAsync(200, default));
        Ok(teams.SetTeamVisibilityAsync(TeamVisibility.VisibleButPrivate, default));
        Error(teams.KickTeamMemberAsync("bob", default));
        Ok(teams.SetMemberLevelAsync(58, default));
        Error(teams.GetSuggestedTeamsAsync(58, Language.German, default));
        Ok(board.IncreaseScoreAsync(2.5, default));
        Ok(board.GetUserStatusAsync(null, default));
        Ok(board.GetSeasonInfoAsync(2026061, default));
        Ok(board.IncreaseTeamScoreAsync(1, 59, default));
        Ok(board.GetTeamStatusAsync(null, default));
        World.Await(alice.Device.Get<LeaderboardServiceBuilder>().TeamLeaderboardNetworkService.GetTopLeaderboardAsync("G", null, default));

        var sent = World.Requests.SkipWhile(request => request.Path != "/Team/CreateTeam").ToList();
        Assert.Equal(
            """
            /Team/CreateTeam {"gid":"G","n":"Quills","d":"We spell","l":"emblem_01","ec":"","lg":2,"v":1,"mlj":0,"ul":50}
            /TeamMember/JoinTeam {"gid":"G","tid":"other","ul":57}
            /Team/SetTeamMinLevelToJoin {"gid":"G","mlj":200}
            /Team/SetTeamVisibility {"gid":"G","v":2}
            /TeamMember/RemoveTeamMember {"gid":"G","uid":"bob"}
            /TeamMember/SetLevel {"gid":"G","l":58}
            /Team/GetAvailableTeams {"gid":"G","ul":58,"lg":3}
            /Config/GetActiveSeasons {"gid":"G","lt":1}
            /Leaderboard/AddScore {"gid":"G","sid":2026061,"s":2.5}
            /Leaderboard/GetUserStatus {"gid":"G","sid":2026061}
            /Config/GetSeason {"sid":2026061}
            /Config/GetActiveSeasons {"gid":"G","lt":2}
            /TeamLeaderboard/AddTeamScore {"gid":"G","sid":2026062,"tid":"T","s":1,"ul":59}
            /TeamLeaderboard/GetTeamStatus {"gid":"G","sid":2026062,"tid":"T"}
            /TeamLeaderboard/GetTopLeaderboard {"gid":"G"}
            """,
            string.Join('\n', sent.Select(request => $"{request.Path} {request.Text}")).Replace(Device.GameId, "G").Replace(team.Id, "T"));
        Assert.All(sent, request =>
        {
            var service = request.Path.Split('/')[1];
            var package = service is "Team" or "TeamMember" ? "team" : "leaderboard";
            Assert.Equal("3.0.0-preview1", request.Headers[$"gameservices-{package}-version"]);
            Assert.Equal(service != "Config", request.Headers.ContainsKey("Tavrel-UserToken"));
            Assert.Equal(request.Text.Contains("\"sid\"") ? 2 : 1, request.Query.Count);
        });
    }

    [Theory]
    [OnBothEngines]
    public void TheOtherCallsSendExactlyTheseBodies(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var teams = alice.Device.Get<TeamServiceBuilder>().TeamNetworkService;
        var seasons = alice.Device.Get<LeaderboardServiceBuilder>().LeaderboardNetworkService;
        var board = alice.Device.Get<LeaderboardServiceBuilder>().TeamLeaderboardNetworkService;
        World.Intercept = _ => Reply.Text("""{"s":1}""");
        World.Requests.Clear();

        World.Await(teams.GetCurrentTeamInfoAsync("G", default));
        World.Await(teams.GetTeamsMinimalInfoAsync("G", ["T", "U"], default));
        World.Await(teams.GetTeamFullInfoAsync("G", "T", default));
        World.Await(teams.QuitCurrentTeamAsync("G", default));
        World.Await(teams.GetCurrentTeamMembersAsync("G", default));
        World.Await(teams.SearchTeamsByNameAsync("G", "Zoë's \"<quills>\"", default));
        World.Await(teams.EditTeamAsync("G", "T", TeamEdit.Name, "Nibs & co", default));
        World.Await(seasons.GetRewardConfigurationAsync("G", 4, default));
        World.Await(seasons.GetNextSeasonsAsync("G", LeaderboardType.Team, [], isStrictFilteringEnabled: false, default));
        World.Await(seasons.GetCurrentGroupAsync("G", 7, default));
        World.Await(seasons.GetLastPeriodResultAsync("G", 7, default));
        World.Await(seasons.SetResultDisplayedAsync("G", 7, default));
        World.Await(board.AddTeamScoreAsync("G", [7], "T", 0.1, userLevel: null, default));
        World.Await(board.GetCurrentGroupAsync("G", 7, "T", default));
        World.Await(board.SetResultDisplayedAsync("G", 7, "T", default));

        Assert.Equal(
            """
            /Team/GetCurrentTeamInfo {"gid":"G"}
            /Team/GetTeamsMinimalInfo {"gid":"G","tids":["T","U"]}
            /Team/GetTeamFullInfo {"gid":"G","tid":"T"}
            /TeamMember/QuitCurrentTeam {"gid":"G"}
            /Team/GetCurrentTeamMembers {"gid":"G"}
            /Team/SearchTeamsByName {"gid":"G","n":"Zoë's \"<quills>\""}
            /Team/SetTeamName {"gid":"G","n":"Nibs & co"}
            /Config/GetReward {"rcid":4}
            /Config/GetNextSeasons {"gid":"G","lt":2}
            /Leaderboard/GetCurrentGroup {"gid":"G","sid":7}
            /Leaderboard/GetLastPeriodResult {"gid":"G","sid":7}
            /Leaderboard/SetResultDisplayed {"gid":"G","sid":7}
            /TeamLeaderboard/AddTeamScore {"gid":"G","sid":7,"tid":"T","s":0.1}
            /TeamLeaderboard/GetCurrentGroup {"gid":"G","sid":7,"tid":"T"}
            /TeamLeaderboard/SetResultDisplayed {"gid":"G","sid":7,"tid":"T"}
            """,
            string.Join('\n', World.Requests.Select(request => $"{request.Path} {request.Text}")));
    }

    [Theory]
    [OnBothEngines]
    public void AnAnswerWithoutItsArraysStillTellsItsStatus(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var board = alice.Board;
        Ok(alice.Found());
        Answer("GetActiveSeasons", """{"s":3}""");
        Assert.Equal(GetCurrentSeasonInfoError.NoActiveSeason, Error(board.GetCurrentSeasonInfoAsync(LeaderboardType.Team, default)));
        Assert.Equal(GetCurrentGroupUserInfoError.SeasonNotFound, Error(board.GetCurrentGroupUserInfoAsync(default)));

        // Without a season the status is still asked, and the level still reported.
        Ok(board.GetUserStatusAsync(null, default));
        Assert.Equal("""{"gid":"test.game"}""", World.Requests.Last().Text);
        Assert.Equal(IncreaseTeamScoreError.InnerException, Error(board.IncreaseTeamScoreAsync(1, 12, default)));
        Assert.Equal("/TeamMember/SetLevel", World.Requests.Last().Path);

        Answer("GetNextSeasons", """{"s":2,"ns":null}""");
        Assert.Equal(GetNextSeasonInfoError.NoNextSeason, Error(board.GetNextSeasonInfoAsync(LeaderboardType.Team, default)));
        Answer("GetCurrentGroup", """{"s":4}""");
        Assert.Equal(GetCurrentGroupUserInfoError.PeriodFinished, Error(board.GetCurrentGroupUserInfoAsync(default)));
        Answer("GetLastPeriodResult", """{"st":2}""");
        Assert.Equal(PeriodResultStatus.NoResultToDisplay, Ok(board.GetLastPeriodResultAsync(1, default)).Status);
        Assert.Equal(PeriodTeamResultStatus.NoResultToDisplay, Ok(board.GetLastPeriodTeamResultAsync(1, default)).Status);
        Answer("GetCurrentTeamMembers", """{"s":2}""");
        Assert.Equal(GetCurrentTeamMembersError.NotInTeam, Error(alice.Teams.GetCurrentTeamMembersAsync(default)));
        Answer("GetCurrentTeamInfo", """{"ti":{"bi":{"n":""}}}""");
        Assert.Equal(GetCurrentTeamInfoError.NotInTeam, Error(alice.Teams.GetCurrentTeamInfoAsync(default)));
    }

    [Theory]
    [OnBothEngines]
    public void ASeasonForAnotherAudienceIsPassedOverAndTheSoonestPeriodComesNext(DatabaseEngine engine)
    {
        On(engine);
        Answer("GetActiveSeasons", """
            {"s":1,"cs":[{"sid":1,"lt":1,"srs":900,"f":"country=FR"},
            {"sid":2,"lt":1,"srs":900,"cp":{"id":0},"np":[{"id":7,"tts":300,"rid":4},{"id":8,"tts":60,"rid":-1},{"id":9,"tts":60,"rid":4}]},
            {"sid":3,"lt":1,"srs":900}]}
            """);
        var current = Ok(new Player(World).Board.GetCurrentSeasonInfoAsync(LeaderboardType.Individual, default));
        Assert.Equal((2, null, 8L, null), (current.Season.Id, current.CurrentPeriod, current.NextPeriod?.Id, current.NextPeriod?.RewardId));
    }

    [Theory]
    [OnBothEngines]
    public void AGroupIsSortedStablyWithMembersWhoDoNotCountLast(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        Ok(alice.Found());
        Answer("GetCurrentGroup", """
            {"s":1,"ts":[{"uid":"d","s":10,"lp":9},{"uid":"b","s":30,"lp":1},{"uid":"c","s":30,"lp":1},{"uid":"a","s":30,"lp":5}],
            "ms":[{"uid":"d","s":9,"st":2},{"uid":"b","s":5.7,"lp":1,"st":1},{"uid":"a","s":5.1,"lp":2,"st":1},{"uid":"c","s":4,"st":1}]}
            """);
        var network = alice.Device.Get<LeaderboardServiceBuilder>().TeamLeaderboardNetworkService;
        var group = World.Await(network.GetCurrentGroupAsync(Device.GameId, 1, "a", default));
        Assert.Equal("abcd", string.Concat(group.TeamScores.Select(team => team.TeamId)));
        Assert.Equal("abcd", string.Concat(group.MemberScores.Select(member => member.UserId)));
    }

    [Theory]
    [OnBothEngines]
    public void TeamNamesAreCachedAcrossRunsUntilTheTeamIsEdited(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var team = Ok(alice.Found());
        Assert.Equal(["Quills"], NamesOf(team.Id, "unknown"));

        alice = new Player(World);
        Assert.Equal(["Quills"], NamesOf(team.Id));
        Assert.Single(World.RequestsTo("/Team/GetTeamsMinimalInfo"));
        Ok(alice.Teams.SetTeamNameAsync("Nibs", default));
        Assert.Equal(["Nibs"], NamesOf(team.Id));

        IEnumerable<string?> NamesOf(params string[] ids) =>
            World.Await(alice.Device.Get<TeamServiceBuilder>().TeamNetworkService.GetTeamsMinimalInfoAsync(Device.GameId, ids, default))
                .Teams.Select(info => info.Name);
    }

    [Theory]
    [OnBothEngines(null, "a=1", false, true)]
    [OnBothEngines("a = 1, b==2", "", true, true)]
    [OnBothEngines("a=1;b!=2", "b=3,a=1,c=4", false, true)]
    [OnBothEngines("a=1 b!=2", "a=1", false, false)]
    [OnBothEngines("a!=1", "a!=2", false, false)]
    [OnBothEngines("a=1,b!=2", "b!=2,a=1", true, true)]
    [OnBothEngines("a=1", "a=1,a=1", true, false)]
    public void AnAudienceIsMatchedLooselyOrStrictly(DatabaseEngine engine, string? season, string player, bool strict, bool matches)
    {
        On(engine);
        Assert.Equal(matches, new FilterCollection(season).Matches([.. FilterParser.Deserialize(player)], strict));
    }
}
