using System.Diagnostics;
using Engine.Storage;

namespace Playtest.Bench;

/// <summary>Launches the built game as its own process, in a real window, for a player who is some way in.</summary>
public static class WindowBench
{
    private const int Launches = 5;

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan TimeToCalmDown = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TimeWatched = TimeSpan.FromSeconds(10);

    /// <summary>The desktop project's output lies in its folder as this project's does in ours; a release build is a native program.</summary>
    private static string BuiltGame => Path.Combine(
        AppContext.BaseDirectory.Replace(Path.Combine("tools", "Playtest"), Path.Combine("src", "Desktop")), "Quillmoor.Desktop");

    public static IEnumerable<Figure> Measure()
    {
        // The week's event is announced once: the window then opens on a home screen that is still.
        using var player = GameDriver.Start(new DriverOptions { Now = DateTimeOffset.UtcNow, LiveEvents = true, Profile = profile => profile.AtLevel(20) });
        player.Settle().SkipAnnouncement().Settle().Quit();
        var launches = new List<double>();
        double? busy = null, peak = null;
        while (launches.Count < Launches && Launch(player.Folder) is var (process, seconds))
        {
            using var game = process;
            launches.Add(seconds);
            if (launches.Count == Launches)
            {
                busy = PercentOfACore(game);
                peak = game.PeakWorkingSet64 / Figure.Megabyte;
            }

            game.Kill();
            game.WaitForExit();
        }

        double? launch = launches is [] ? null : Figure.Median(launches);
        var first = FirstLaunches();
        var floor = FloorBench.Floor;
        yield return new($"Launch to a home screen that takes input, real window, median of {Launches}", launch, "s")
        {
            Floor = floor.FirstFrame,
            RatioBudget = 3,
        };
        yield return new($"First launch, on an empty folder, to a level that takes input: median of {Launches}", first, "s")
        {
            Floor = floor.FirstFrame,
            RatioBudget = launch / floor.FirstFrame * 1.2,
        };
        yield return new("Still home screen, real window: share of one core", busy, "%") { Floor = floor.StillCore, RatioBudget = 3 };
        yield return new("Memory at home, real window with `--software`: peak", peak, "MB") { Floor = floor.Peak, RatioBudget = 2 };
        yield return new("The same, in megabytes", peak, "MB", 200);
    }

    /// <summary>A new player's launches, each in a folder of its own, which the game opens on its first level.</summary>
    private static double? FirstLaunches()
    {
        var seconds = new List<double>();
        for (var attempt = 0; attempt < Launches; attempt++)
        {
            var folder = Directory.CreateTempSubdirectory("quillmoor-");
            try
            {
                if (Launch(new DataFolder(folder.FullName)) is not var (game, took))
                {
                    return null;
                }

                seconds.Add(took);
                game.Kill();
                game.WaitForExit();
                game.Dispose();
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        return Figure.Median(seconds);
    }

    /// <summary>Null without a display or a built game; the process says which on standard error.</summary>
    private static (Process Game, double Seconds)? Launch(DataFolder folder)
    {
        var log = folder.PathOf("log.txt");
        File.WriteAllText(log, "");
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var clock = Stopwatch.StartNew();
        var game = Process.Start(BuiltGame, ["--software", "--size", "540x960", "--data-dir", folder.Path]);
        while (!reader.ReadToEnd().Contains("Ready for input"))
        {
            if (game.WaitForExit(Glance) || clock.Elapsed.TotalSeconds > GameDriver.Patience)
            {
                game.Kill();
                game.Dispose();
                return null;
            }
        }

        return (game, clock.Elapsed.TotalSeconds);
    }

    private static double PercentOfACore(Process game)
    {
        Thread.Sleep(TimeToCalmDown);
        var before = game.TotalProcessorTime;
        Thread.Sleep(TimeWatched);
        game.Refresh();
        return 100 * ((game.TotalProcessorTime - before) / TimeWatched);
    }
}
