using System.Diagnostics;
using System.Globalization;
using Screens;

namespace Playtest.Bench;

/// <summary>
/// The built game and the floor, each a native program in a real window, launched in turn and measured alike: launch on the
/// same clock to the same events, then a minute at rest, then a swipe that circles the ring.
/// </summary>
public static class WindowBench
{
    private const int Launches = 5;
    private const int SevenLetterLevel = 600;
    private const string Size = "540x960";

    private static readonly TimeSpan TimeToComeToRest = TimeSpan.FromSeconds(3);
    // Launch goes on for a while beside a still screen: the pages given back 5 s after the first frame, the first report to
    // analytics, and the server inside the game, which stops listening a few seconds after the last call.
    private static readonly TimeSpan TimeToCalmDown = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan TimeAtRest = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan TimeSwiping = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TimeToOpenLevel = TimeSpan.FromSeconds(3);

    /// <summary>The desktop project's output lies in its folder as this project's does in ours; a release build is a native program.</summary>
    internal static string BuiltGame => Beside("src", "Desktop");

    private static string BuiltFloor => Beside("tools", "Floor");

    public static IEnumerable<Figure> Measure()
    {
        // A player some way in, whose week's event is announced already: the window opens on a home screen that is still. Having
        // bought the removal of ads, the player goes from there straight to a level.
        using var player = GameDriver.Start(new DriverOptions
        {
            Now = DateTimeOffset.UtcNow,
            LiveEvents = true,
            Profile = profile => profile.AtLevel(SevenLetterLevel).ADRemovalEnabled.Value = true,
        });
        player.Settle().SkipAnnouncement().Settle();
        var play = player.Stage.ToPixel(player.Get<HomeViewExposer>().ToGameButton.PointToPress()
            ?? throw new DriverException("Home has no button to play."));
        var ring = Circle(player.OpenLevel().PixelsOf(player.Rack));
        player.Back().Settle().Quit();

        List<Launch> floor = [], game = [], first = [];
        for (var round = 0; round < Launches; round++)
        {
            floor.Add(Launched(NativeRun.Floor(BuiltFloor, "--size", Size)));
            game.Add(Launched(NativeRun.Game(BuiltGame, player.Folder.Path, "--software", "--size", Size)));
            var empty = Directory.CreateTempSubdirectory("quillmoor-");
            first.Add(Launched(NativeRun.Game(BuiltGame, empty.FullName, "--software", "--size", Size)));
            empty.Delete(recursive: true);
        }

        var floorRest = AtRest(NativeRun.Floor(BuiltFloor, "--size", Size), swipe: null);
        var gameRest = AtRest(NativeRun.Game(BuiltGame, player.Folder.Path, "--software", "--size", Size), swipe: (play, ring));

        yield return new($"Launch to a home screen that takes input, returning player: median of {Launches} {Spread(game, l => l.ToInput)}",
            Median(game, l => l.ToInput), "s")
        {
            Floor = Median(floor, l => l.ToInput),
            RatioBudget = 3,
        };
        yield return new($"The same, to a home fully drawn and still {Spread(game, l => l.ToStill)}", Median(game, l => l.ToStill), "s")
        {
            Floor = Median(floor, l => l.ToStill),
            RatioBudget = 5,
        };
        yield return new($"First launch, on an empty folder, to a level that takes input: median of {Launches} {Spread(first, l => l.ToInput)}",
            Median(first, l => l.ToInput), "s")
        {
            Floor = Median(floor, l => l.ToInput),
            RatioBudget = 3,
        };
        yield return new($"Still home screen, {TimeAtRest.TotalSeconds:F0} s: share of one core ({gameRest?.Busiest})", gameRest?.Core, "%")
        {
            Floor = floorRest?.Core,
            RatioBudget = 5,
        };
        yield return new("The same: main thread's wake-ups a second", gameRest?.WakeUps, "", 0.5) { Floor = floorRest?.WakeUps };
        yield return new("Memory at home: resident (RSS)", gameRest?.Rss, "MB") { Floor = floorRest?.Rss, RatioBudget = 4 };
        yield return new("Memory at home: proportional (PSS)", gameRest?.Pss, "MB") { Floor = floorRest?.Pss, RatioBudget = 5 };
        yield return new("Managed heap at home", gameRest?.Heap, "MB", 20);
        yield return new($"Swiping in the real window, the pointer circling the ring: share of one core", gameRest?.Swiping, "%")
        {
            Floor = floorRest?.Swiping,
            RatioBudget = 1.5,
        };
    }

    private static string Beside(string area, string project) => Path.Combine(
        AppContext.BaseDirectory.Replace(Path.Combine("tools", "Playtest"), Path.Combine(area, project)), $"Quillmoor.{project}");

    /// <summary>Times a launch to its first frame that takes input and to its last frame before rest, then quits.</summary>
    private static Launch Launched(NativeRun run)
    {
        using (run)
        {
            var toInput = run.WaitFor("Ready for input") ?? throw new DriverException("The program ended before it took input.");
            Thread.Sleep(TimeToComeToRest);
            return new(toInput, run.Quit() ?? throw new DriverException("The program did not say when it last drew."));
        }
    }

    /// <summary>A launch left to calm down, then watched at rest, then swiped on; and its heap at quit.</summary>
    private static Rest? AtRest(NativeRun run, (Vector2 Play, (Vector2 Centre, float Radius) Ring)? swipe)
    {
        using (run)
        {
            if (run.WaitFor("Ready for input") == null)
            {
                return null;
            }

            Thread.Sleep(TimeToCalmDown);
            var (threads, switches, clock) = (run.Threads(), run.MainThreadSwitches(), Stopwatch.StartNew());
            Thread.Sleep(TimeAtRest);
            var (after, switched, watched) = (run.Threads(), run.MainThreadSwitches(), clock.Elapsed);
            var (rss, pss) = run.Memory();
            var shares = after.Where(thread => threads.ContainsKey(thread.Key))
                .Select(thread => (thread.Value.Name, Share: 100 * (thread.Value.Busy - threads[thread.Key].Busy) / watched))
                .OrderByDescending(thread => thread.Share).ToList();
            var busiest = string.Join(", ", shares.Take(3).Select(thread => FormattableString.Invariant($"{thread.Name.Trim()} {thread.Share:F3} %")));

            var ring = swipe?.Ring ?? FloorRing(run);
            if (swipe is { } game)
            {
                Xdotool(run, $"mousemove --window {{0}} {game.Play.X:F0} {game.Play.Y:F0} click 1");
                Thread.Sleep(TimeToOpenLevel);
            }

            var before = Total(run.Threads());
            clock.Restart();
            Circle(run, ring);
            var swiping = 100 * (Total(run.Threads()) - before) / clock.Elapsed;
            run.Quit();
            return new(shares.Sum(thread => thread.Share), (switched - switches) / watched.TotalSeconds, rss, pss, busiest,
                run.Numbers("managed heap") is [var heap, ..] ? heap : null, swiping);
        }

        static TimeSpan Total(Dictionary<int, (string Name, TimeSpan Busy)> threads) =>
            threads.Values.Aggregate(TimeSpan.Zero, (sum, thread) => sum + thread.Busy);
    }

    /// <summary>Holds the button down on the ring's first letter and goes round through all of them, sixty moves a second.</summary>
    private static void Circle(NativeRun run, (Vector2 Centre, float Radius) ring)
    {
        const int MovesASecond = 60;
        var moves = (int)(TimeSwiping.TotalSeconds * MovesASecond);
        var script = new System.Text.StringBuilder(Place(0)).Append(" mousedown 1");
        for (var move = 1; move <= moves; move++)
        {
            script.Append(CultureInfo.InvariantCulture, $" {Place(move / 40f * 2 * MathF.PI)} sleep {1.0 / MovesASecond:F3}");
        }

        Xdotool(run, script.Append(" mouseup 1").ToString());

        string Place(float angle) => FormattableString.Invariant(
            $"mousemove --window {{0}} {ring.Centre.X + (ring.Radius * MathF.Sin(angle)):F0} {ring.Centre.Y - (ring.Radius * MathF.Cos(angle)):F0}");
    }

    /// <summary>Runs xdotool on the program's window; <c>{0}</c> in the commands stands for the window.</summary>
    internal static void Xdotool(NativeRun run, string commands) => Xdotool(WindowOf(run), commands);

    internal static void Xdotool(string window, string commands) =>
        Output("xdotool", string.Format(CultureInfo.InvariantCulture, commands, window));

    /// <summary>The program's window, once it is shown.</summary>
    internal static string WindowOf(NativeRun run) => Output("xdotool", $"search --sync --onlyvisible --pid {run.Id}").Split('\n')[0].Trim();

    private static string Output(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new DriverException($"{program} {arguments[..Math.Min(60, arguments.Length)]}… failed.");
    }

    private static (Vector2 Centre, float Radius) FloorRing(NativeRun run) =>
        run.Numbers("the ring at") is [var x, var y, var radius]
            ? (new((float)x, (float)y), (float)radius)
            : throw new DriverException("The floor did not say where its ring is.");

    private static (Vector2 Centre, float Radius) Circle(List<Vector2> letters)
    {
        var centre = letters.Aggregate(Vector2.Zero, (sum, letter) => sum + letter) / letters.Count;
        return (centre, letters.Average(letter => Vector2.Distance(letter, centre)));
    }

    private static double? Median(List<Launch> launches, Func<Launch, double> figure) => Figure.Median(launches.Select(figure));

    private static string Spread(List<Launch> launches, Func<Launch, double> figure) =>
        FormattableString.Invariant($"({launches.Min(figure):F3} to {launches.Max(figure):F3} s)");

    private sealed record Launch(double ToInput, double ToStill);

    private sealed record Rest(double Core, double WakeUps, double Rss, double Pss, string Busiest, double? Heap, double Swiping);
}
