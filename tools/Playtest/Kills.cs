using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using EventManager.WordGame;
using Leaderboard.Controllers;
using Leaderboard.Popups;
using Screens;
using Tavrel.GameServices.Leaderboard.Services;
using TeamLeague;

namespace Playtest;

/// <summary>
/// An action that pays or takes something, played through the game. <see cref="Stage"/> brings a new player to the moment
/// before it; <see cref="Act"/> plays it; <see cref="Finish"/> plays, after a restart, whatever of it the game still offers.
/// </summary>
public sealed record KillScenario(
    string Name, int Level, DateTimeOffset Start, Action<GameDriver> Stage, Action<GameDriver> Act, Action<GameDriver> Finish)
{
    private static readonly DateTimeOffset Friday = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Tuesday = new(2026, 6, 16, 10, 0, 0, TimeSpan.Zero);

    public static IReadOnlyList<KillScenario> All { get; } =
    [
        new("pack", 20, Tuesday, StagePack, game => OpenPack(game).Wait(4), game => OpenPack(game).Wait(4)),
        new("result", 30, Friday, StageResult, CollectResult, game => { if (OffersResult(game)) { CollectResult(game); } }),
        new("league", 45, Tuesday, StageLeague, CollectLeague, game => { if (OffersLeague(game)) { CollectLeague(game); } }),
        new("create-team", 45, Tuesday, game => game.WaitForTeam(), game => Home(game).OpenTeams().CreateTeam("Kestrel Quills").Wait(2), _ => { }),
        new("join-team", 45, Tuesday, game => game.WaitForTeam(), JoinThroughTheScreen, _ => { }),
        new("leave-team", 45, Tuesday, game => Home(Home(game.WaitForTeam()).OpenTeams().CreateTeam("Short Stay").Back()), LeaveOwnTeam, _ => { }),
    ];

    /// <summary>A team action that a kill may cut before it reaches the server; it then has not happened at all.</summary>
    public bool MayNotHappen => Name.EndsWith("-team", StringComparison.Ordinal);

    public static KillScenario Named(string name) =>
        All.FirstOrDefault(scenario => scenario.Name == name)
            ?? throw new DriverException($"There is no such scenario; there are {string.Join(", ", All.Select(scenario => scenario.Name))}.");

    // The home screen, without the announcements of the week's events.
    private static GameDriver Home(GameDriver game)
    {
        game.Settle();
        for (var tries = 0; tries < 3 && game.Popups is ["CollectionEvent" or "LeagueEvent"]; tries++)
        {
            game.Press(game.CanTap("CloseEventButton") ? "CloseEventButton" : "CancelButton").Settle();
        }

        return game;
    }

    // Monday's collection event, and event currency for one pack, which opens as the collection does.
    private static void StagePack(GameDriver game)
    {
        game.Profile.CollectiblesUnlocked.Value = true;
        game.Profile.NewCollectiblesConverted = game.Profile.NewCollectionExplained = game.Profile.CollectionDataConverted = true;
        game.Profile.IsCollectionCategoriesRevealedOrUnlockedPopupRequired = false;
        Home(game.StartLiveEvent(WordGameEventType.Collection)).GiveEventCurrency(1);
    }

    private static GameDriver OpenPack(GameDriver game) =>
        game.Screen == ViewEntityId.Home && game.CanTap("CollectionButton") ? game.OpenCollection() : game;

    // A weekend on the podium of Friday's tournament, and back on Monday morning for the result.
    private static void StageResult(GameDriver game)
    {
        (game.Profile.ActualLeaderboardSeasonId, game.Profile.ActualLeaderboardCupCount) = (2026061, 8);
        game.Profile.TournamentTutorialViewed = game.Profile.TournamentBoardTutorialViewed = true;
        game.Restart().WaitUntil(() => game.Get<LeaderBoardController>().Info.CurrentValue.State is not
            (Leaderboard.Entities.LeaderboardState.Unknown or Leaderboard.Entities.LeaderboardState.WaitForResult)).Settle();
        if (game.CanTap("CancelButton"))
        {
            game.Press("CancelButton");
        }

        game.Play(3);
        game.Time.Await(game.Get<IIndividualLeaderboardService>().IncreaseScoreAsync(400, default));
        Home(game.Restart(after: Monday - game.Time.Now));
        game.WaitUntil(() => OffersResult(game), what: "the tournament's result");
    }

    private static bool OffersResult(GameDriver game) =>
        game.Get<LeaderBoardController>().Info.CurrentValue.State == Leaderboard.Entities.LeaderboardState.HasResult;

    // The result pays coins and cups, the cups open a chest of avatars, and the player puts one on.
    private static void CollectResult(GameDriver game)
    {
        Home(game).Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle().Press("ContinueButton");
        game.WaitUntil(() => game.Popups is ["LeaderboardUnlockChest"], what: "the chest").Press("GetRewardButton").Settle();
        if (game.Popups is ["LeaderboardTutoToAvatar"])
        {
            game.Press(game.Find<LeaderboardTutoToAvatarPopupFlowExposer>().PlayerRow.Button).Settle();
        }

        game.WaitUntil(() => game.Screen == ViewEntityId.Avatar, what: "the avatars");
        if (game.CanTap("CloseButton"))
        {
            game.Press("CloseButton");
        }

        game.Press("default_otter").Wait(1);
    }

    // A team that won its group last week, back on Tuesday after the period's end.
    private static void StageLeague(GameDriver game)
    {
        game.WaitForTeam().JoinSuggestedTeam();
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(500, game.Profile.HighestUnlockedLevel, default));
        game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult).Settle();
    }

    private static bool OffersLeague(GameDriver game) => game.Team.LeagueInfo.State == TeamLeaderboardState.HasResult;

    private static void CollectLeague(GameDriver game)
    {
        Home(game).Press("LeagueButton");
        if (game.Popups is ["LeagueHelp"])
        {
            game.Press("CloseButton");
        }

        game.Back().Settle().Press("ContinueButton").Wait(2);
    }

    // Found by name: the join tab shows only the first of the teams it suggests, and which come first can change.
    private static void JoinThroughTheScreen(GameDriver game)
    {
        Home(game).OpenTeams().SearchAndOpen("Quiet Quills");
        game.Press("JoinTeamButton").WaitForTeam(team => team.IsInATeam).Wait(2);
    }

    private static void LeaveOwnTeam(GameDriver game) =>
        Home(game).OpenTeams().Press(game.OpenLeaderSheet().QuitButton).Press("ConfirmQuitButton").WaitForTeam(team => !team.IsInATeam).Wait(2);
}

/// <summary>
/// Kills real processes of this driver with SIGKILL while they play a scenario, at a chosen frame or at a random moment of real
/// time, and during the start that follows; then checks that the next start counts what the player owns exactly as a run
/// that was never killed does.
/// </summary>
public sealed class KillCampaign(TextWriter output, int seed)
{
    private const int StartUpFrames = 400;

    private static readonly TimeSpan LongestChild = TimeSpan.FromMinutes(3);

    // The children's tallies are the driver's own output, read back here by reflection.
    private static readonly JsonSerializerOptions Tallies = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private readonly Random random = new(seed);

    /// <summary>Plays that many kills, spread over the scenarios; answers how many lost or doubled something.</summary>
    public int Run(int kills, IReadOnlyList<KillScenario> scenarios)
    {
        using var root = new TemporaryRoot();
        var faults = 0;
        for (var round = 0; round < kills; round++)
        {
            var scenario = scenarios[round % scenarios.Count];
            var staged = Path.Combine(root.Path, "staged-" + scenario.Name);
            if (!Directory.Exists(staged))
            {
                Stage(scenario, staged, root.Path);
            }

            faults += Round(round, scenario, staged, root.Path) ? 0 : 1;
        }

        output.WriteLine($"{kills} kills, {faults} with something lost or counted twice.");
        return faults;
    }

    private void Stage(KillScenario scenario, string folder, string root)
    {
        var lines = Child(folder, scenario.Start, ["--level", $"{scenario.Level}"], $"kill-stage {scenario.Name}\nkill-tally\n");
        var stagedNow = Now(lines);
        File.WriteAllText(Path.Combine(folder, "..", $"{scenario.Name}.before"), Counted(lines[^1]));
        var worn = Worn(lines[^1]);

        // A run that was never killed is the measure of each killed one.
        var reference = Copy(folder, Path.Combine(root, "reference-" + scenario.Name));
        var watch = new Stopwatch();
        var after = Child(reference, stagedNow, [], $"kill-act {scenario.Name}\nkill-tally\n", onLine: line =>
        {
            if (line.StartsWith("acting", StringComparison.Ordinal))
            {
                watch.Start();
            }
            else if (line.StartsWith("done", StringComparison.Ordinal))
            {
                watch.Stop();
            }
        });
        var frames = after.Last(line => line.StartsWith("done", StringComparison.Ordinal)).Split(' ')[^1];
        File.WriteAllText(Path.Combine(folder, "..", $"{scenario.Name}.expected"), Counted(after[^1]));
        File.WriteAllLines(Path.Combine(folder, "..", $"{scenario.Name}.worn"), [worn, Worn(after[^1])]);
        File.WriteAllText(Path.Combine(folder, "..", $"{scenario.Name}.now"), stagedNow.ToString("O", CultureInfo.InvariantCulture));
        File.WriteAllText(Path.Combine(folder, "..", $"{scenario.Name}.ms"), $"{watch.ElapsedMilliseconds}");
        File.WriteAllText(Path.Combine(folder, "..", $"{scenario.Name}.frames"), frames);
        output.WriteLine($"{scenario.Name}: staged at {stagedNow:O}; played through in {frames} frames, {watch.ElapsedMilliseconds} ms, "
            + $"it ends with {Counted(after[^1])}");
    }

    private bool Round(int round, KillScenario scenario, string staged, string root)
    {
        var meta = Path.Combine(staged, "..", scenario.Name);
        var expected = File.ReadAllText(meta + ".expected");
        var before = File.ReadAllText(meta + ".before");
        var now = DateTimeOffset.Parse(File.ReadAllText(meta + ".now"), CultureInfo.InvariantCulture);
        var folder = Copy(staged, Path.Combine(root, $"round-{round}"));
        var frames = int.Parse(File.ReadAllText(meta + ".frames"), CultureInfo.InvariantCulture);
        var moment = random.Next(3) switch
        {
            0 => $"frame {random.Next(1, frames + 1)}",
            1 => $"{random.Next(0, int.Parse(File.ReadAllText(meta + ".ms"), CultureInfo.InvariantCulture) + 1)} ms in",
            _ => $"frame {random.Next(1, frames + 1)}, then at restart frame {random.Next(1, StartUpFrames)}",
        };

        string[] played;
        if (moment.EndsWith("in", StringComparison.Ordinal))
        {
            var ms = int.Parse(moment.Split(' ')[0], CultureInfo.InvariantCulture);
            played = Child(folder, now, [], $"kill-act {scenario.Name}\n", killAfter: TimeSpan.FromMilliseconds(ms));
        }
        else
        {
            var frame = moment.Split(' ', ',')[1];
            played = Child(folder, now, [], $"kill {frame}\nkill-act {scenario.Name}\n");
            if (moment.Contains("restart", StringComparison.Ordinal))
            {
                Child(folder, now + TimeSpan.FromMinutes(1), [], $"kill {moment.Split(' ')[^1]}\nsettle\nwait 30\n");
            }
        }

        var after = Child(folder, now + TimeSpan.FromMinutes(2), [], $"kill-finish {scenario.Name}\nkill-tally\n");
        var counted = Counted(after[^1]);
        var killed = played.Length == 0 || !played[^1].StartsWith("done", StringComparison.Ordinal) ? "killed" : "ended first";
        var same = (counted == expected || (scenario.MayNotHappen && counted == before))
            && (File.ReadAllLines(meta + ".worn").Contains(Worn(after[^1])) || Worn(after[^1]).StartsWith("default_", StringComparison.Ordinal));
        output.WriteLine($"{round + 1,3} {scenario.Name,-12} {moment,-40} {killed,-11} {(same ? "exactly once" : $"DIFFERS: {after[^1]}")}");
        Directory.Delete(folder, recursive: true);
        return same;
    }

    // The clock moves on from run to run. The avatar that the player wears is a choice, made or not, and so either is right, as
    // is the default one that the avatar screen puts on a player who has none yet.
    private static string Counted(string tally)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(tally, Tallies)!;
        values.Remove("now");
        values.Remove("avatar");
        return JsonSerializer.Serialize(values, Tallies);
    }

    private static string Worn(string tally) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(tally, Tallies)!["avatar"].GetString()!;

    private static DateTimeOffset Now(string[] lines) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(lines[^1], Tallies)!["now"].GetDateTimeOffset();

    /// <summary>Runs the driver on a folder; answers the lines that it printed, the tallies among them.</summary>
    /// <param name="killAfter">Sends SIGKILL that long after the act begins.</param>
    private static string[] Child(
        string folder, DateTimeOffset now, string[] extra, string script, TimeSpan? killAfter = null, Action<string>? onLine = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillCampaign).Assembly.Location);
        }

        foreach (var argument in (string[])["--data-dir", folder, "--now", now.ToString("O", CultureInfo.InvariantCulture), .. extra])
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        using var acting = new ManualResetEventSlim();
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                onLine?.Invoke(line);
                if (line.StartsWith("acting", StringComparison.Ordinal))
                {
                    acting.Set();
                }

                lock (lines)
                {
                    lines.Add(line);
                }
            }
        });
        child.StandardInput.Write(script);
        child.StandardInput.Close();
        if (killAfter is { } delay && WaitHandle.WaitAny([acting.WaitHandle, ((IAsyncResult)reading).AsyncWaitHandle], LongestChild) == 0
            && !child.WaitForExit(delay))
        {
            child.Kill();
        }

        if (!child.WaitForExit(LongestChild))
        {
            child.Kill();
            throw new DriverException($"A run on {folder} did not end.");
        }

        reading.Wait();
        var killed = child.ExitCode is 137 or -1;
        if (child.ExitCode != 0 && !killed)
        {
            throw new DriverException($"A run on {folder} failed ({child.ExitCode}): {errors.Result.Trim()}");
        }

        return [.. lines];
    }

    private static string Copy(string from, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return to;
    }

    private sealed class TemporaryRoot : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("quillmoor-kills-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
