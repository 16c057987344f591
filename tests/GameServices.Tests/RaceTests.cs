using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Server;
using Server.Storage;
using Server.Teams;

namespace GameServices.Tests;

/// <summary>Players who all act at once, each call to any of the servers of one world: the rules hold as if they took turns.</summary>
public sealed class RaceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly HttpClient http = new();
    private readonly List<GameServer> servers = [];
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> errors = [];

    public void Dispose()
    {
        servers.ForEach(server => server.Dispose());
        http.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(DatabaseEngine.Sqlite, 1)]
    [InlineData(DatabaseEngine.Postgres, 3)]
    public async Task TeamsFillOnceGroupsHoldThirtyAndEveryPointCountsOnce(DatabaseEngine engine, int serverCount)
    {
        var options = new ServerOptions
        {
            Clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 12, 10, 0, 0, TimeSpan.Zero)),
            DataDirectory = folder.Path,
            ConnectionString = engine == DatabaseEngine.Postgres ? TestPostgres.NewDatabase() : null,
            LogError = errors.Enqueue,
        };
        servers.AddRange(Enumerable.Range(0, serverCount).Select(_ => GameServer.Start(options)));
        var players = await Task.WhenAll(
            Enumerable.Range(0, 45).Select(number => CallAsync(number, "/User/Login", $$"""{"gid":"g","ugid":"p{{number}}"}""")));
        var tokens = players.Select(answer => (string)answer["ut"]!).ToArray();
        await Task.WhenAll(tokens.Select((token, number) => CallAsync(number, "/TeamMember/SetLevel", """{"l":50}""", token)));
        var teams = await Task.WhenAll(Enumerable.Range(0, 2).Select(number =>
            CallAsync(number, "/Team/CreateTeam", $$"""{"n":"Team {{number}}","lg":2,"v":1}""", tokens[number])));
        var (first, second) = ((string)teams[0]["tbi"]!["id"]!, (string)teams[1]["tbi"]!["id"]!);

        // Everyone else asks to join the first team at once, and one of them the second team too; then all post at once.
        var joins = tokens.Skip(2)
            .Select((token, index) => CallAsync(index, "/TeamMember/JoinTeam", $$"""{"tid":"{{first}}","ul":50}""", token))
            .Append(CallAsync(3, "/TeamMember/JoinTeam", $$"""{"tid":"{{second}}","ul":50}""", tokens[2]));
        var verdicts = (await Task.WhenAll(joins)).Select(answer => (int)answer["s"]!).ToList();
        await Task.WhenAll(tokens.SelectMany((token, number) => Enumerable.Range(0, 5).Select(post =>
            CallAsync(number + post, "/Leaderboard/AddScore", """{"sid":2026061,"s":3}""", token))));

        var database = servers[0].Database;
        var joinedTheSecond = verdicts[^1] == 1 ? 1 : 0;
        Assert.Equal(TeamRules.MostMembers, new TeamStore(database).Members(first).Count);
        Assert.Equal(1 + joinedTheSecond, new TeamStore(database).Members(second).Count);
        Assert.Equal(TeamRules.MostMembers - 1 + joinedTheSecond, verdicts.Count(verdict => verdict == 1));
        Assert.Equal(0, database.Scalar<long>($"SELECT COUNT(*) FROM (SELECT 1 FROM members GROUP BY user_id HAVING COUNT(*) > 1) AS twice"));
        Assert.Equal([15, 30], database.Query($"SELECT COUNT(*) FROM entries GROUP BY group_id", row => row.GetInt64(0)).Order());
        Assert.All(database.Query($"SELECT score FROM scores", row => row.GetDouble(0)), score => Assert.Equal(15, score));
    }

    private async Task<JsonNode> CallAsync(int number, string path, string body, string token = "")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, servers[number % servers.Count].Url + path)
        {
            Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("Tavrel-UserToken", token);
        using var response = await http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        Assert.True((int)answer["s"]! == 1, $"{path}: {answer.ToJsonString()} {string.Join('\n', errors)}");
        return answer["r"]!;
    }
}
