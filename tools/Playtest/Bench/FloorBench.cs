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

    private static readonly Lazy<Figures> Measured = new(MeasureOnce);

    /// <summary>The floor's figures, measured once a run, the first time that a section asks.</summary>
    public static Figures Floor => Measured.Value;

    public static IEnumerable<Figure> Measure()
    {
        yield return new($"Floor: launch to its first frame, median of {Launches}", Floor.FirstFrame, "s");
        yield return new("Floor: still window, share of one core", Floor.StillCore, "%");
        yield return new("Floor: drawing every frame at 60 a second, share of one core", Floor.DrawingCore, "%");
        yield return new("Floor: memory, peak", Floor.Peak, "MB");
    }

    private static Figures MeasureOnce()
    {
        var firstFrames = new List<double>();
        for (var launch = 0; launch < Launches && Run(still: true, seconds: 0) is { } run; launch++)
        {
            firstFrames.Add(run.FirstFrame);
        }

        var still = Run(still: true, SecondsWatched);
        var drawing = Run(still: false, SecondsWatched);
        return new(firstFrames is [] ? null : Figure.Median(firstFrames), still?.Core, drawing?.Core, drawing?.Peak);
    }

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

    /// <summary>Null where the floor could not be measured.</summary>
    public sealed record Figures(double? FirstFrame, double? StillCore, double? DrawingCore, double? Peak);
}
