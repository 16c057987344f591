using System.Text.Json.Nodes;
using Server;
using Server.Storage;
using Tavrel.Common.Net.Http;

namespace GameServices.Tests;

public sealed class HostileClientTests() : ServerTest(new ServerOptions { Rivals = true })
{
    private const string Team = """{"n":"Owls","lg":2,"v":1}""";

    private static readonly string[] CallsWithAToken =
    [
        .. Paths("User", "InitSession"),
        .. Paths("UserProfile", "SetUserName SetUserPicture"),
        .. Paths("Leaderboard", "AddScore GetCurrentGroup GetUserStatus GetLastPeriodResult SetResultDisplayed"),
        .. Paths("TeamLeaderboard", "AddTeamScore GetCurrentGroup GetTeamStatus GetLastPeriodResult SetResultDisplayed GetTopLeaderboard"),
        .. Paths("Team", "CreateTeam GetCurrentTeamInfo GetCurrentTeamMembers GetTeamFullInfo GetTeamsMinimalInfo GetAvailableTeams"),
        .. Paths("Team", "SearchTeamsByName SetTeamName SetTeamDescription SetTeamLogo SetTeamMinLevelToJoin SetTeamVisibility"),
        .. Paths("TeamMember", "JoinTeam RemoveTeamMember SetLevel QuitCurrentTeam"),
    ];

    private static readonly string[] OpenCalls =
    [
        .. Paths("User", "Login"),
        .. Paths("Login", "QuickLogin GoogleLogin"),
        .. Paths("UserProfile", "GetUserInfo GetUsersInfo"),
        .. Paths("Config", "GetActiveSeasons GetNextSeasons GetSeason GetReward"),
    ];

    private IHttpService? http;

    [Theory]
    [OnBothEngines]
    public void AForgedTokenOpensNothing(DatabaseEngine engine)
    {
        On(engine);
        Assert.All(CallsWithAToken, path => Assert.Equal("""{"s":3}""", Post(path, Team, "' OR 1=1 --").ToJsonString()));
    }

    [Theory]
    [OnBothEngines("sid rcid lt lg v", "-2147483648 -1 0 2147483647 1971011 9998122 2026131")]
    [OnBothEngines("s ul mlj", "-1 -0.0 1e308 1e999 9223372036854775807")]
    [OnBothEngines("gid ugid ut gt tid uid n d p ec", """null "" "\u0000abc" "\ud800" "');DROP/**/TABLE/**/users;--" "{0}$p0%" {}""")]
    [OnBothEngines("tids uids", """[] [null,""] [[]]""")]
    public void NoValueBreaksACallOrAnotherPlayersTeam(DatabaseEngine engine, string keys, string values)
    {
        On(engine);
        var (owner, attacker) = (LogIn("owner"), LogIn("attacker"));
        Post("/Team/CreateTeam", Team, owner);
        var before = Post("/Team/GetCurrentTeamInfo", "{}", owner).ToJsonString();

        foreach (var value in values.Split())
        {
            var body = $"{{{string.Join(',', keys.Split().Select(key => $"\"{key}\":{value}"))}}}";
            Post("/Team/CreateTeam", Team, attacker);
            Assert.All(OpenCalls.Concat(CallsWithAToken), path => Assert.InRange((int)Post(path, body, attacker)["s"]!, 1, 6));
        }

        Assert.Empty(World.LogLines);
        Assert.Equal(before, Post("/Team/GetCurrentTeamInfo", "{}", owner).ToJsonString());
    }

    [Theory]
    [OnBothEngines]
    public void AJoinIsWeighedByTheLevelThatTheGameReportedNotByTheOneItClaims(DatabaseEngine engine)
    {
        On(engine);
        var owner = LogIn("owner");
        var teamId = (string)Post("/Team/CreateTeam", """{"n":"Gated Owls","lg":2,"v":1,"mlj":300}""", owner)["r"]!["tbi"]!["id"]!;
        var join = $$"""{"tid":"{{teamId}}","ul":1000}""";

        // Nothing reported, then a level far below the claim: the claim is refused as too low.
        var forger = LogIn("forger");
        Assert.Equal(5, Verdict(Post("/TeamMember/JoinTeam", join, forger)));
        Post("/TeamMember/SetLevel", """{"l":12}""", forger);
        Assert.Equal(5, Verdict(Post("/TeamMember/JoinTeam", join, forger)));

        // A level once reported stays known, and the level after it is the one a join may name.
        var player = LogIn("player");
        Post("/TeamMember/SetLevel", """{"l":299}""", player);
        Post("/TeamMember/SetLevel", """{"l":40}""", player);
        Assert.Equal(1, Verdict(Post("/TeamMember/JoinTeam", join, player)));
        Assert.Contains(Post("/Team/GetCurrentTeamMembers", "{}", player)["r"]!["m"]!.AsArray(), seat => (long)seat!["l"]! == 300);
    }

    private static int Verdict(JsonNode answer) => (int)answer["r"]!["s"]!;

    private static IEnumerable<string> Paths(string service, string calls) => calls.Split().Select(call => $"/{service}/{call}");

    private string LogIn(string name) => (string)Post("/User/Login", $$"""{"gid":"g","ugid":"{{name}}"}""", "none")["r"]!["ut"]!;

    private JsonNode Post(string path, string body, string token)
    {
        var headers = AuthenticationHelper.GetUserTokenHeader(token);
        var request = HttpRequestContext.PostJson(World.Server.Url + path, body, TimeSpan.FromSeconds(30), headers);
        return JsonNode.Parse(World.Await((http ??= World.Start().Get<IHttpService>()).SendAsync(request)).GetBodyAsString())!;
    }
}
