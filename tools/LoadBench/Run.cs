using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace LoadBench;

/// <summary>One server process: started by the benchmark, and killed by it in the run that asks for it.</summary>
internal sealed class ServerProcess(string data, long offset, string log) : IDisposable
{
    private Process? process;

    public string Url { get; private set; } = "";

    public void Start()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        }

        var port = Url == "" ? "0" : new Uri(Url).Port.ToString(CultureInfo.InvariantCulture);
        foreach (var argument in (string[])["serve", $"http://127.0.0.1:{port}", data, offset.ToString(CultureInfo.InvariantCulture), log])
        {
            start.ArgumentList.Add(argument);
        }

        process = Process.Start(start)!;
        var ready = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"A server did not start; see {log}.");
        Url = ready["ready ".Length..];
        IsDown = false;
    }

    /// <summary>Whether the process has been killed and not yet started again: a call refused then was never sent.</summary>
    public bool IsDown { get; private set; }

    public void Kill()
    {
        IsDown = true;
        process?.Kill();
        process?.WaitForExit();
    }

    public void Dispose()
    {
        if (process is { HasExited: false })
        {
            process.Kill();
            process.WaitForExit();
        }

        process?.Dispose();
    }
}

/// <summary>What one configuration served: every call's time, and what went wrong.</summary>
internal sealed class Run
{
    private readonly ConcurrentBag<(double Milliseconds, bool Failed)> calls = [];
    private readonly DateTimeOffset start;
    private int moved;
    private int cutOff;

    public Run(IReadOnlyList<ServerProcess> servers, DateTimeOffset start, HttpClient http, int players) =>
        (Servers, this.start, Http, Players) = (servers, start, http, players);

    public int Players { get; }

    public IReadOnlyList<ServerProcess> Servers { get; }

    public HttpClient Http { get; }

    public ConcurrentQueue<string> Failures { get; } = [];

    public ConcurrentBag<Player> Unsure { get; } = [];

    public int Answered => calls.Count(call => !call.Failed);

    /// <summary>Calls that found their server down, and went to another.</summary>
    public int MovedCalls => moved;

    public void Moved() => Interlocked.Increment(ref moved);

    /// <summary>Failed calls that were cut off on their way (the kill): they may or may not have landed, unlike a refusal.</summary>
    public int CutOffCalls => cutOff;

    public void CutOff() => Interlocked.Increment(ref cutOff);

    public int Failed => calls.Count(call => call.Failed);

    /// <summary>The season of the league at the run's start; the tournament and the teams' month stay the same throughout.</summary>
    public int Season(int league) => (((start.Year * 100) + start.Month) * 10) + league;

    public void Record(TimeSpan time, bool failed) => calls.Add((time.TotalMilliseconds, failed));

    public double Percentile(double share)
    {
        var sorted = calls.Where(call => !call.Failed).Select(call => call.Milliseconds).Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }
}
