using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Server.Storage;
using Server.Teams;
using Tavrel.Common.Net.Http;

namespace GameServices.Tests;

public sealed class ServerTests() : ServerTest()
{
    [Theory]
    [OnBothEngines("/User/Login", "not json", 6)]
    [OnBothEngines("/User/Login", "null", 6)]
    [OnBothEngines("/User/Login", "[1]", 6)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":7}""", 6)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":""}""", 6)]
    [OnBothEngines("/User/Login", """{"ugid":"u"}""", 2)]
    [OnBothEngines("/User/Login", """{"gid":"g","ugid":"LONG"}""", 6)]
    [OnBothEngines("/UserProfile/GetUsersInfo", """{"uids":[null]}""", 6)]
    [OnBothEngines("/UserProfile/GetUsersInfo", "", 6)]
    [OnBothEngines("/UserProfile/SetUserName", """{"n":"Mallory"}""", 3)]
    [OnBothEngines("/User/InitSession", """{"gid":"g"}""", 3)]
    public void BadInputAndForgedTokensGetTheEnvelopesError(DatabaseEngine engine, string path, string body, int expectedStatus)
    {
        On(engine);
        var response = Post(path, body.Replace("LONG", new string('x', 300)));

        Assert.Equal($$"""{"s":{{expectedStatus}}}""", response.GetBodyAsString());
        Assert.Equal("Wed, 10 Jun 2026 12:00:00 GMT", response.Headers["Date"]);
        Assert.Empty(World.LogLines);
    }

    [Theory]
    [OnBothEngines]
    public void AnOversizedBodyIsNotRead(DatabaseEngine engine)
    {
        On(engine);
        Assert.Equal("""{"s":6}""", Post("/User/Login", new string(' ', 70_000)).GetBodyAsString());
        Assert.Empty(World.Requests);
    }

    [Theory]
    [OnBothEngines]
    public void AServerThatPromotesNothingSaysSo(DatabaseEngine engine)
    {
        On(engine);
        var response = Post("/CrossPromo/GetActiveOrComingSchedules", """{"gid":"g","lg":2,"p":1}""");

        Assert.Equal("""{"s":1,"r":{"s":2}}""", response.GetBodyAsString());
        Assert.Empty(World.LogLines);
    }

    [Fact]
    public void ADamagedDatabaseIsSetAside()
    {
        On(DatabaseEngine.Sqlite);
        World.RestartServer(whileDown: () => File.WriteAllText(World.PathOf("server/server.db"), new string('?', 5000)));

        Assert.True(World.Await(World.Start().User.GetUserIdAsync(default)).IsOk);
        Assert.Equal(5000, new FileInfo(World.PathOf("server/server.db.damaged-1")).Length);
    }

    [Fact]
    public void AWorldFromBeforeVersionsIsUpgradedInPlaceAndOneFromANewerServerIsLeftAlone()
    {
        On(DatabaseEngine.Sqlite);
        World.RestartServer(whileDown: () =>
        {
            File.Delete(World.PathOf("server/server.db"));
            using var old = new SqliteConnection($"Data Source={World.PathOf("server/server.db")};Pooling=false");
            old.Open();
            using var tables = old.CreateCommand();
            tables.CommandText = """
                CREATE TABLE users (id TEXT PRIMARY KEY, game_id TEXT NOT NULL, name TEXT NOT NULL DEFAULT '',
                    picture TEXT NOT NULL DEFAULT '', bad_behaviour INTEGER NOT NULL DEFAULT 0);
                CREATE TABLE teams (id TEXT PRIMARY KEY, owner_id TEXT NOT NULL, name TEXT NOT NULL, description TEXT NOT NULL,
                    logo TEXT NOT NULL, language INTEGER NOT NULL, created_at INTEGER NOT NULL, entry_conditions TEXT NOT NULL,
                    visibility INTEGER NOT NULL, min_level INTEGER NOT NULL);
                CREATE TABLE members (user_id TEXT PRIMARY KEY REFERENCES users (id), team_id TEXT NOT NULL REFERENCES teams (id),
                    level INTEGER NOT NULL, joined_at INTEGER NOT NULL, rival INTEGER NOT NULL);
                CREATE TABLE reported_levels (user_id TEXT PRIMARY KEY REFERENCES users (id), level INTEGER NOT NULL);
                CREATE VIEW living_teams AS
                    SELECT teams.*, COUNT(*), SUM(level) AS team_level FROM teams JOIN members ON team_id = id GROUP BY id;
                INSERT INTO users VALUES ('u1', 'g', 'Ada', '', 0);
                INSERT INTO teams VALUES ('t1', 'u1', 'Old Owls', '', 'emblem_01', 2, 1000, '', 1, 0);
                INSERT INTO members VALUES ('u1', 't1', 412, 1000, 0);
                INSERT INTO reported_levels VALUES ('u1', 412);
                """;
            tables.ExecuteNonQuery();
        });

        Assert.Equal(("Old Owls", 412L), new TeamStore(World.Server.Database).All().Select(team => (team.Name, team.Level)).Single());
        Assert.Equal(Schema.Version, World.Server.Database.Scalar<long>($"SELECT MAX(version) FROM schema_version"));

        World.Server.Database.Execute($"INSERT INTO schema_version VALUES ({Schema.Version + 1})");
        Assert.Contains("newer server", Assert.Throws<InvalidOperationException>(() => World.RestartServer()).Message);
    }

    [Theory]
    [OnBothEngines("1970-01-02T12:00:00Z", """{"s":1,"r":{"ss":2,"ns":5}}""", 0)]
    [OnBothEngines("9999-12-31T12:00:00Z", """{"s":5}""", 1)]
    public void TheEndsOfTheCalendarAreAnsweredPlainlyAndSaidOnce(DatabaseEngine engine, string now, string posted, int warnings)
    {
        On(engine);
        World.Time.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);
        var token = JsonNode.Parse(Post("/User/Login", """{"gid":"g","ugid":"u"}""").GetBodyAsString())!["r"]!["ut"]!.ToString();
        var seasons = JsonNode.Parse(Post("/Config/GetActiveSeasons", """{"lt":1}""").GetBodyAsString())!;
        var season = seasons["r"]?["cs"]?[0]?["sid"] ?? JsonValue.Create(World.Time.Now.Year * 1000 + World.Time.Now.Month * 10 + 1);

        Assert.Equal((int)JsonNode.Parse(posted)!["s"]!, (int)seasons["s"]!);
        Assert.Equal(posted, Post("/Leaderboard/AddScore", $$"""{"sid":{{season}},"s":5}""", token).GetBodyAsString());
        Assert.Equal(warnings, World.LogLines.Count(line => line.Contains("calendar", StringComparison.Ordinal)));
        Assert.DoesNotContain(World.LogLines, line => line.Contains("failed", StringComparison.Ordinal));
    }

    private HttpResponseContext Post(string path, string body, string token = "forged") => World.Await(
        World.Start().Get<IHttpService>().SendAsync(HttpRequestContext.PostJson(
            World.Server.Url + path, body, TimeSpan.FromSeconds(30), AuthenticationHelper.GetUserTokenHeader(token))));
}
