using System.Diagnostics;
using System.Globalization;

namespace Playtest.Bench;

/// <summary>
/// The floor beside which the game is measured: a bare window of the same packages that draws a board of 48 tiles, built
/// next to the driver in tools/Floor. Its figures have no budget; they tell what this computer can do.
/// </summary>
public static class FloorBench
{
    private const int Launches = 5;
    private const double SecondsWatched = 10;

    private static string BuiltFloor => Path.Combine(
        AppContext.BaseDirectory.Replace(Path.Combine("tools", "Playtest"), Path.Combine("tools", "Floor")), "Quillmoor.Floor.dll");

    public static IEnumerable<Figure> Measure()
    {
        var launches = MeasureLaunches();
        var still = Run(still: true, SecondsWatched);
        var drawing = Run(still: false, SecondsWatched);
        yield return new($"Floor: launch to its first frame, median of {Launches}", launches, "s");
        yield return new("Floor: still window, share of one core", still?.Core, "%");
        yield return new("Floor: drawing every frame at 60 a second, share of one core", drawing?.Core, "%");
        yield return new("Floor: memory, peak", drawing?.Peak, "MB");
    }

    /// <summary>The median of a few launches to the first frame, in seconds. Null without a display.</summary>
    public static double? MeasureLaunches()
    {
        var firstFrames = new List<double>();
        for (var launch = 0; launch < Launches && Run(still: true, seconds: 0) is { } run; launch++)
        {
            firstFrames.Add(run.FirstFrame);
        }

        return firstFrames is [] ? null : Figure.Median(firstFrames);
    }

    /// <summary>The peak memory of a floor that draws every frame for a while, in megabytes. Null without a display.</summary>
    public static double? MeasurePeak() => Run(still: false, SecondsWatched)?.Peak;

    /// <summary>Null without a display or a built floor; the process says which on standard error.</summary>
    private static (double FirstFrame, double Core, double Peak)? Run(bool still, double seconds)
    {
        var clock = Stopwatch.StartNew();
        string[] arguments = [BuiltFloor, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), .. still ? (string[])[] : ["--every-frame"]];
        using var floor = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        double? firstFrame = null;
        var said = new Dictionary<string, double>();
        while (floor.StandardOutput.ReadLine() is { } line)
        {
            firstFrame ??= clock.Elapsed.TotalSeconds;
            var cut = line.LastIndexOf(' ');
            said[line[..cut]] = double.Parse(line[(cut + 1)..], CultureInfo.InvariantCulture);
        }

        floor.WaitForExit();
        return floor.ExitCode == 0 && firstFrame is { } first ? (first, said["core"], said["peak"]) : null;
    }
}
