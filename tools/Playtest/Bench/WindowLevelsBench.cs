using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Playtest.Bench;

/// <summary>
/// Looks for leaks in the real window: the built game plays two hundred levels through its own mouse and keys, and its memory is
/// read from the system every ten. The driver plays the same levels first from the same folder and writes down its input, which
/// is then given to the window through xdotool, each gesture as long after the one before as in the driver. Whether the window
/// keeps up is checked at the end of every level, in its saved progress.
/// </summary>
public static partial class WindowLevelsBench
{
    private const int Levels = 200;
    private const int LevelsBetweenReadings = 10;
    private const int ReadingsAtEachEnd = 5;
    private const int PastEveryUnlock = 120;
    private const string Size = "540x960";
    private const long CollectorReservation = 256L << 20;

    private const string GaveBack = "Gave back what the level churned through";

    private static readonly string ProgramName = "/" + Path.GetFileName(WindowBench.BuiltGame);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(50);

    // The window's frames take longer than the driver's, which it gains back on a still screen.
    private static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    // Memory is read on a screen at rest: in a while this long, the process spends no more than a wake on a processor.
    private static readonly TimeSpan StillFor = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan BusyAtRest = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan LongestMotion = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan TimeToSave = TimeSpan.FromSeconds(20);

    public static IEnumerable<Figure> Measure()
    {
        var window = Directory.CreateTempSubdirectory("quillmoor-");
        List<Gesture> gestures;
        try
        {
            gestures = Played(window.FullName);
        }
        catch
        {
            window.Delete(recursive: true);
            throw;
        }

        List<(int Level, double Rss, double Pss)> readings = [];
        using (var run = NativeRun.Game(WindowBench.BuiltGame, window.FullName, "--software", "--size", Size))
        {
            _ = run.WaitFor("Ready for input") ?? throw new DriverException("The game ended before it took input.");
            var shown = WindowBench.WindowOf(run);
            var (played, givenBack) = (0, 0);
            foreach (var (index, gesture) in gestures.Index())
            {
                Thread.Sleep((gesture.After < LongestWait ? gesture.After : LongestWait) + Margin);
                if (gesture is Gesture.Solved solved)
                {
                    WaitForSave(window.FullName, solved.Level);
                    if (++played % LevelsBetweenReadings == 0 || played == 1)
                    {
                        // The first level's reading is only printed: it shows what launch leaves, before every screen of play is met.
                        // Each reading waits for the level's end to have given its memory back, as it does once its screen is still.
                        WaitForGiveBack(run, givenBack);
                        ComeToRest(run);
                        var (rss, pss) = run.Memory();
                        readings.Add((played, rss, pss));
                        Console.Error.WriteLine(FormattableString.Invariant($"{played} levels: RSS {rss:F1} MB, PSS {pss:F1} MB, {Where(run)}"));
                    }
                }
                else
                {
                    // Counted at the level's first gesture, when the level before has given back, so that a reading waits for its own.
                    givenBack = index == 0 || gestures[index - 1] is Gesture.Solved ? run.Count(GaveBack) : givenBack;
                    Give(shown, gesture);
                }
            }

            run.Quit();
        }

        window.Delete(recursive: true);
        readings.RemoveAll(reading => reading.Level % LevelsBetweenReadings != 0);
        var (early, late) = (readings[..ReadingsAtEachEnd], readings[^ReadingsAtEachEnd..]);
        var span = $"the median of the readings at {early[0].Level} to {early[^1].Level} levels and at {late[0].Level} to {late[^1].Level}";
        var (earlyRss, lateRss) = (Median(early, reading => reading.Rss), Median(late, reading => reading.Rss));
        var (earlyPss, latePss) = (Median(early, reading => reading.Pss), Median(late, reading => reading.Pss));
        yield return new($"Real window, {Levels} levels played through its input: resident memory, {span} ({Megabytes(earlyRss, lateRss)})",
            Growth(earlyRss, lateRss), "%", 5);
        yield return new($"The same: proportional memory ({Megabytes(earlyPss, latePss)})", Growth(earlyPss, latePss), "%", 5);
        yield return new($"The same: the highest resident memory of the {readings.Count} readings", readings.Max(reading => reading.Rss), "MB");
    }

    /// <summary>
    /// A reading swings by a few megabytes with what the screen at the level's end holds and with what the C allocator keeps of it,
    /// so each end of the run is the median of a few: a leak still shows, one reading high or low at either end does not.
    /// </summary>
    private static double Median(List<(int Level, double Rss, double Pss)> readings, Func<(int Level, double Rss, double Pss), double> value) =>
        readings.Select(value).Order().ElementAt(readings.Count / 2);

    /// <summary>Plays the levels in the driver from a player past every unlock, after copying its folder for the window.</summary>
    private static List<Gesture> Played(string windowFolder)
    {
        // Having bought the removal of ads, the player goes from one level to the next with no interstitial in between.
        using var player = GameDriver.Start(new DriverOptions
        {
            Now = DateTimeOffset.UtcNow,
            Profile = profile => profile.AtLevel(PastEveryUnlock).ADRemovalEnabled.Value = true,
        });
        player.Settle().Quit();
        foreach (var file in Directory.EnumerateFiles(player.Folder.Path, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(windowFolder, Path.GetRelativePath(player.Folder.Path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        player.Restart();
        List<Gesture> gestures = [];
        player.Gestures = gestures;
        for (var level = 0; level < Levels; level++)
        {
            player.Solve();
            player.WriteDown(new Gesture.Solved((int)player.Profile.HighestUnlockedMainLevel.Value));
        }

        return gestures;
    }

    /// <summary>Waits until the process has spent next to no time on a processor for a while, as a still screen does, or until a screen
    /// with a glow that turns has gone on for a while.</summary>
    private static void ComeToRest(NativeRun run)
    {
        var clock = Stopwatch.StartNew();
        var busy = new Queue<(TimeSpan At, TimeSpan Busy)>();
        while (clock.Elapsed < LongestMotion)
        {
            var now = (clock.Elapsed, run.Threads().Values.Aggregate(TimeSpan.Zero, (sum, thread) => sum + thread.Busy));
            busy.Enqueue(now);
            while (busy.Peek().At < now.Elapsed - StillFor)
            {
                _ = busy.Dequeue();
            }

            if (now.Elapsed >= StillFor && now.Item2 - busy.Peek().Busy < BusyAtRest)
            {
                return;
            }

            Thread.Sleep(Glance);
        }
    }

    /// <summary>Where the resident memory lies, in megabytes: what C allocates in its main heap, the collector's heap, other memory of no
    /// file (the C allocator's other heaps and large blocks, stacks), and the program's own pages.</summary>
    private static string Where(NativeRun run)
    {
        var (mapping, heap, collector, anonymous, program) = ("", 0L, 0L, 0L, 0L);
        var (blockStart, blockEnd, blockResident) = (0L, 0L, 0L);
        foreach (var line in File.ReadLines($"/proc/{run.Id}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                mapping = fields.Length > 5 ? fields[5] : "";
                var range = fields[0].Split('-');
                var (start, end) = (Hex(range[0]), Hex(range[1]));
                if (mapping != "" || start != blockEnd)
                {
                    EndBlock();
                    blockStart = start;
                }

                blockEnd = mapping == "" ? end : 0;
            }
            else if (fields is ["Rss:", var size, ..])
            {
                var kilobytes = long.Parse(size, CultureInfo.InvariantCulture);
                heap += mapping == "[heap]" ? kilobytes : 0;
                blockResident += mapping == "" ? kilobytes : 0;
                program += mapping.EndsWith(ProgramName, StringComparison.Ordinal) ? kilobytes : 0;
            }
        }

        EndBlock();
        return FormattableString.Invariant(
            $"C heap {heap / 1024.0:F1}, collector {collector / 1024.0:F1}, other anonymous {anonymous / 1024.0:F1}, program {program / 1024.0:F1}");

        // The collector reserves its heap, and the tables that follow it, as runs of gigabytes and hundreds of megabytes of address
        // space, committing pieces as it goes; nothing else of no file comes near that size.
        void EndBlock()
        {
            if (blockEnd - blockStart >= CollectorReservation)
            {
                collector += blockResident;
            }
            else
            {
                anonymous += blockResident;
            }

            blockResident = 0;
        }

        static long Hex(string text) => long.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    private static void WaitForGiveBack(NativeRun run, int before)
    {
        var clock = Stopwatch.StartNew();
        while (run.Count(GaveBack) <= before)
        {
            if (clock.Elapsed > LongestWait)
            {
                Console.Error.WriteLine("The level's end gave no memory back: its screen never came to rest.");
                return;
            }

            Thread.Sleep(Glance);
        }
    }

    private static void WaitForSave(string folder, int level)
    {
        var clock = Stopwatch.StartNew();
        var profile = Path.Combine(folder, "user-defaults.json");
        while (!(File.Exists(profile) && HighestLevel().Match(File.ReadAllText(profile)) is { Success: true } found
            && int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) >= level))
        {
            if (clock.Elapsed > TimeToSave)
            {
                throw new DriverException($"The window did not reach level {level} as the driver did.");
            }

            Thread.Sleep(Glance);
        }
    }

    private static void Give(string window, Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.Drag { Points: [var tap] }:
                WindowBench.Xdotool(window, $"{Place(tap)} click 1");
                break;
            case Gesture.Drag drag:
                WindowBench.Xdotool(window, $"{Place(drag.Points[0])} mousedown 1 "
                    + string.Concat(drag.Points.Skip(1).Select(point => $"sleep 0.03 {Place(point)} "))
                    + "sleep 0.03 mouseup 1");
                break;
            case Gesture.Press press:
                WindowBench.Xdotool(window, $"key --window {{0}} {KeyName(press.Key)}");
                break;
            case Gesture.Scroll scroll:
                WindowBench.Xdotool(window, $"{Place(scroll.Point)} click {(scroll.Notches < 0 ? 5 : 4)}");
                break;
        }

        static string Place(Vector2 point) => FormattableString.Invariant($"mousemove --window {{0}} {point.X:F0} {point.Y:F0}");
    }

    private static string KeyName(Key key) => key switch
    {
        Key.Back => "Escape",
        Key.Enter => "Return",
        _ => key.ToString(),
    };

    private static string Megabytes(double from, double to) => FormattableString.Invariant($"{from:F1} to {to:F1} MB");

    private static double Growth(double from, double to) => 100 * (to - from) / from;

    [GeneratedRegex($"\"{UserData.HighestLevelKey}\": ?([0-9]+)")]
    private static partial Regex HighestLevel();
}
