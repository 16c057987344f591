using System.Globalization;
using System.Runtime.InteropServices;
using Server;

namespace LoadBench;

/// <summary>One server process of a run: the standalone server's own start, on a clock moved to the run's chosen moment.</summary>
internal static class Serve
{
    public static async Task<int> RunAsync(string[] args)
    {
        var (urls, data) = (args[0], args[1]);
        var offset = TimeSpan.FromSeconds(long.Parse(args[2], CultureInfo.InvariantCulture));
        using var log = TextWriter.Synchronized(new StreamWriter(args[3], append: true) { AutoFlush = true });
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 256), completions);
        var options = new ServerOptions { Urls = urls, Clock = new MovedClock(offset), LogError = log.WriteLine };
        options = data.StartsWith("Host=", StringComparison.Ordinal)
            ? options with { ConnectionString = data }
            : options with { DataDirectory = data };
        using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"ready {server.Url}");
        var stop = new TaskCompletionSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            stop.TrySetResult();
        });
        await stop.Task;
        return 0;
    }

    private sealed class MovedClock(TimeSpan offset) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + offset;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
