using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Playtest.Bench;

/// <summary>
/// One launch of a native program in a real window: the game or the floor. Both write their log lines with the time of day, so
/// that both are timed on the same clock from the moment the bench starts them, to the same events.
/// </summary>
public sealed partial class NativeRun : IDisposable
{
    private const int Terminate = 15;

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);

    private readonly Process process;
    private readonly DateTimeOffset started;
    private readonly Func<string> readLog;
    private readonly List<string> lines = [];

    private NativeRun(Process process, DateTimeOffset started, Func<string> readLog) =>
        (this.process, this.started, this.readLog) = (process, started, readLog);

    public int Id => process.Id;

    /// <summary>Starts the game, whose lines go to the log in its data folder.</summary>
    public static NativeRun Game(string program, string folder, params string[] arguments)
    {
        var log = Path.Combine(folder, "log.txt");
        File.WriteAllText(log, "");
        var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var started = DateTimeOffset.UtcNow;
        var process = Process.Start(program, [.. arguments, "--data-dir", folder]);
        return new NativeRun(process, started, reader.ReadToEnd);
    }

    /// <summary>Starts the floor, whose lines go to its standard output.</summary>
    public static NativeRun Floor(string program, params string[] arguments)
    {
        var said = new System.Text.StringBuilder();
        var started = DateTimeOffset.UtcNow;
        var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        process.OutputDataReceived += (_, line) =>
        {
            lock (said)
            {
                said.AppendLine(line.Data);
            }
        };
        process.BeginOutputReadLine();
        return new NativeRun(process, started, () =>
        {
            lock (said)
            {
                var text = said.ToString();
                said.Clear();
                return text;
            }
        });
    }

    /// <summary>How many of the lines written so far hold the words.</summary>
    public int Count(string words)
    {
        lines.AddRange(readLog().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return lines.Count(line => line.Contains(words, StringComparison.Ordinal));
    }

    /// <summary>Seconds from the start to the time written on the first line that holds the words; null if the program ended first.</summary>
    public double? WaitFor(string words)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            lines.AddRange(readLog().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            if (lines.Find(line => line.Contains(words, StringComparison.Ordinal)) is { } line)
            {
                return (TimeOf(line) - started).TotalSeconds;
            }

            if (process.WaitForExit(Glance) || clock.Elapsed.TotalSeconds > GameDriver.Patience)
            {
                return null;
            }
        }
    }

    /// <summary>Asks the program to quit, as the system does at shutdown, and returns when it drew its last frame.</summary>
    public double? Quit()
    {
        _ = kill(process.Id, Terminate);
        process.WaitForExit(TimeSpan.FromSeconds(GameDriver.Patience));
        lines.AddRange(readLog().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return lines.Select(line => LastDrawn().Match(line)).FirstOrDefault(match => match.Success) is { } found
            ? (Parse(found.Groups[1].Value) - started).TotalSeconds
            : null;
    }

    /// <summary>The numbers written after the words on the first log line that holds them, such as the managed heap at quit.</summary>
    public double[] Numbers(string words) =>
        lines.Find(line => line.Contains(words, StringComparison.Ordinal)) is { } line
            ? [.. Number().Matches(line[(line.IndexOf(words, StringComparison.Ordinal) + words.Length)..])
                .Select(number => double.Parse(number.Value, CultureInfo.InvariantCulture))]
            : [];

    /// <summary>Time spent on a processor by each thread so far, by thread id.</summary>
    public Dictionary<int, (string Name, TimeSpan Busy)> Threads()
    {
        var threads = new Dictionary<int, (string, TimeSpan)>();
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            try
            {
                var nanoseconds = long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
                threads[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] =
                    (File.ReadAllText(Path.Combine(task, "comm")).Trim(), TimeSpan.FromTicks(nanoseconds / 100));
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return threads;
    }

    /// <summary>How often the main thread has left the processor, by its own wait or taken off it.</summary>
    public long MainThreadSwitches() => File.ReadAllLines($"/proc/{process.Id}/status")
        .Where(line => line.Contains("ctxt_switches", StringComparison.Ordinal))
        .Sum(line => long.Parse(line[(line.IndexOf(':') + 1)..].Trim(), CultureInfo.InvariantCulture));

    /// <summary>Resident and proportional set sizes, in megabytes.</summary>
    public (double Rss, double Pss) Memory()
    {
        var rollup = File.ReadAllLines($"/proc/{process.Id}/smaps_rollup");
        return (Kilobytes("Rss:") / 1024, Kilobytes("Pss:") / 1024);

        double Kilobytes(string field) => double.Parse(
            rollup.First(line => line.StartsWith(field, StringComparison.Ordinal))[field.Length..].Replace("kB", "").Trim(), CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static DateTimeOffset TimeOf(string line) => Parse(line[..23]);

    private static DateTimeOffset Parse(string stamp) => DateTimeOffset.ParseExact(
        stamp, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    [GeneratedRegex(@"last drawn at (\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3})")]
    private static partial Regex LastDrawn();

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
