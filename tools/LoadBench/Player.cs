using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace LoadBench;

/// <summary>
/// One simulated player, doing what the game does, one call after another, each to any of the run's servers. It keeps a ledger of
/// what the servers confirmed and of what may or may not have landed, because its call was cut off.
/// </summary>
internal sealed class Player(int number, Run run)
{
    public const string GameId = "quillmoor.bench";
    private const int Open = 1;

    private readonly Random chance = new(number);
    private string token = "";
    private int server;

    public string Id { get; private set; } = "";

    public string? TeamId { get; private set; }

    /// <summary>By league type: points that the servers confirmed, and points of posts that were cut off.</summary>
    public double[] Confirmed { get; } = new double[3];

    public double[] InDoubt { get; } = new double[3];

    /// <summary>The results this player was told it marked as seen, by league and season.</summary>
    public Dictionary<(int League, int Season), int> ResultsMarked { get; } = [];

    public async Task PlayAsync(CancellationToken stop)
    {
        server = number;

        // Players come in over a second, as they do in a world, not all in the same millisecond.
        await Task.Delay(TimeSpan.FromMilliseconds(number * 1000.0 / run.Players), stop);
        var level = 20 + chance.Next(200);
        while (Id == "" && !stop.IsCancellationRequested)
        {
            if (await CallAsync("/User/Login", $$"""{"gid":"{{GameId}}","ugid":"bench-{{number}}"}""") is { } login)
            {
                (Id, token) = ((string)login["uid"]!, (string)login["ut"]!);
                await CallAsync("/TeamMember/SetLevel", $$"""{"l":{{level}}}""");
            }
        }

        var played = Stopwatch.StartNew();
        while (!stop.IsCancellationRequested)
        {
            // A fair player finishes a level now and then and reports it, with its team's point; what it posts for the tournament
            // stays within what those levels give.
            if (played.Elapsed.TotalSeconds > 10)
            {
                played.Restart();
                await (TeamId == null
                    ? CallAsync("/TeamMember/SetLevel", $$"""{"l":{{++level}}}""")
                    : PostAsync(
                        "/TeamLeaderboard/AddTeamScore", 2, $$"""{"sid":{{run.Season(2)}},"tid":"{{TeamId}}","s":1,"ul":{{++level}}}"""));
            }

            var roll = chance.Next(100);
            var task = roll switch
            {
                < 30 => PostAsync("/Leaderboard/AddScore", 1, $$"""{"sid":{{run.Season(1)}},"s":{{chance.Next(1, 4)}}}"""),
                < 60 => CallAsync("/Leaderboard/GetCurrentGroup", $$"""{"sid":{{run.Season(1)}}}"""),
                < 65 when TeamId != null =>
                    CallAsync("/TeamLeaderboard/GetCurrentGroup", $$"""{"sid":{{run.Season(2)}},"tid":"{{TeamId}}"}"""),
                < 72 => CallAsync("/TeamLeaderboard/GetTopLeaderboard", TeamId == null ? "{}" : $$"""{"tid":"{{TeamId}}"}"""),
                < 85 => ChangeTeamAsync(level),
                _ => CollectResultsAsync(),
            };
            await task;
        }
    }

    /// <summary>Asks which team the servers have this player in, after a call whose outcome it does not know.</summary>
    public async Task<bool> LearnTeamAsync()
    {
        if (await CallAsync("/Team/GetCurrentTeamInfo", "{}", inDoubtIsFine: false) is not { } info)
        {
            return false;
        }

        TeamId = (string?)info["ti"]?["bi"]?["id"];
        return true;
    }

    private async Task PostAsync(string path, int league, string body)
    {
        var amount = (double)JsonNode.Parse(body)!["s"]!;
        var answer = await CallAsync(path, body, onDoubt: () => InDoubt[league] += amount);
        if (answer != null && (int)answer["ss"]! is 1 or 2)
        {
            Confirmed[league] += amount;
        }
    }

    private async Task ChangeTeamAsync(int level)
    {
        if (TeamId != null)
        {
            if (chance.Next(4) == 0
                && await CallAsync("/TeamMember/QuitCurrentTeam", "{}", onDoubt: Unsure) is { } quit && (int)quit["s"]! != 3)
            {
                TeamId = null;
            }

            return;
        }

        if (chance.Next(5) == 0)
        {
            var name = $"B{number}x{chance.Next(1000)}";
            var body = $$"""{"n":"{{name}}","d":"","l":"emblem_01","lg":2,"v":{{Open}},"mlj":0,"ul":{{level}}}""";
            if (await CallAsync("/Team/CreateTeam", body, onDoubt: Unsure) is { } created && (int)created["s"]! == 1)
            {
                TeamId = (string)created["tbi"]!["id"]!;
            }

            return;
        }

        if (await CallAsync("/Team/GetAvailableTeams", $$"""{"ul":{{level}},"lg":2}""") is { } offered
            && offered["t"]!.AsArray() is { Count: > 0 } teams)
        {
            var teamId = (string)teams[chance.Next(teams.Count)]!["id"]!;
            if (await CallAsync("/TeamMember/JoinTeam", $$"""{"tid":"{{teamId}}","ul":{{level}}}""", onDoubt: Unsure) is { } joined
                && (int)joined["s"]! == 1)
            {
                TeamId = teamId;
            }
        }
    }

    private async Task CollectResultsAsync()
    {
        foreach (var (league, status, mark, team) in new[]
        {
            (1, "/Leaderboard/GetUserStatus", "/Leaderboard/SetResultDisplayed", ""),
            (2, "/TeamLeaderboard/GetTeamStatus", "/TeamLeaderboard/SetResultDisplayed", TeamId == null ? null : $",\"tid\":\"{TeamId}\""),
        })
        {
            if (team == null || await CallAsync(status, $$"""{"sid":{{run.Season(league)}}{{team}}}""") is not { } found)
            {
                continue;
            }

            foreach (var season in found["prs"]!.AsArray().Select(season => (int)season!))
            {
                if (await CallAsync(mark, $$"""{"sid":{{season}}{{team}}}""") is { } marked && (int)marked["s"]! == 1)
                {
                    ResultsMarked[(league, season)] = ResultsMarked.GetValueOrDefault((league, season)) + 1;
                }
            }
        }
    }

    private void Unsure() => run.Unsure.Add(this);

    /// <summary>The result of an Ok envelope, or null. A call cut off after it was sent may have landed: the doubt is noted.</summary>
    private async Task<JsonNode?> CallAsync(string path, string body, Action? onDoubt = null, bool inDoubtIsFine = true)
    {
        var target = run.Servers[server % run.Servers.Count];
        server += 1;
        using var request = new HttpRequestMessage(HttpMethod.Post, target.Url + path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("Tavrel-UserToken", token);
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await run.Http.SendAsync(request);
            var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync());
            run.Record(Stopwatch.GetElapsedTime(started), failed: (int?)answer?["s"] != 1);
            if ((int?)answer?["s"] != 1)
            {
                run.Failures.Enqueue($"{path} {response.StatusCode} {answer?.ToJsonString()}");
                return null;
            }

            return answer["r"] ?? new JsonObject();
        }
        catch (HttpRequestException exception) when (exception.HttpRequestError == HttpRequestError.ConnectionError && target.IsDown)
        {
            // Nothing was sent, since the server was not there: the game would try another, and so does the player.
            run.Moved();
            return await CallAsync(path, body, onDoubt, inDoubtIsFine);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            run.Record(Stopwatch.GetElapsedTime(started), failed: true);
            run.CutOff();
            run.Failures.Enqueue($"{path} cut off: {exception.Message}");
            if (inDoubtIsFine)
            {
                onDoubt?.Invoke();
            }

            return null;
        }
    }
}
