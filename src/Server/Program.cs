using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Server;

/// <summary>Runs the server alone, so that several games share one world.</summary>
internal static class Program
{
    private const string Usage =
        "Usage: Quillmoor.Server [--urls http://127.0.0.1:5080] [--data-dir FOLDER] [--analytics-key KEY] [--operator-key KEY] [--rivals]\n" +
        "  [--cross-promotion] [--version-policy APPLICATION=FILE]";

    private static async Task<int> Main(string[] args)
    {
        if (Parse(new Queue<string>(args)) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            using var server = await GameServer.StartAsync(options);
            Console.WriteLine($"Listening on {server.Url}, with data in {Path.GetFullPath(options.DataDirectory!)}. Ctrl+C stops.");
            await WaitForStopSignalAsync();
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException
            or FormatException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {exception.Message}");
            return 1;
        }
    }

    private static ServerOptions? Parse(Queue<string> args)
    {
        var options = new ServerOptions { Urls = "http://127.0.0.1:5080", DataDirectory = "server-data" };
        while (options != null && args.TryDequeue(out var name))
        {
            options = name switch
            {
                "--urls" when args.TryDequeue(out var urls) => options with { Urls = urls },
                "--data-dir" when args.TryDequeue(out var folder) && folder != "" => options with { DataDirectory = folder },
                "--analytics-key" when args.TryDequeue(out var key) => options with { AnalyticsApiKey = key },
                "--operator-key" when args.TryDequeue(out var key) && key != "" => options with { OperatorKey = key },
                "--cross-promotion" => options with { CrossPromotion = true },
                "--version-policy" when args.TryDequeue(out var policy) && policy.Split('=', 2) is [{ Length: > 0 } application, { Length: > 0 } file]
                    && File.Exists(file) => options with
                    {
                        VersionPolicies = new Dictionary<string, string>(options.VersionPolicies) { [application] = File.ReadAllText(file) },
                    },
                "--rivals" => options with { Rivals = true },
                _ => null,
            };
        }

        return options;
    }

    private static async Task WaitForStopSignalAsync()
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await stop.Task;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }
}
