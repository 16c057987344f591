using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Npgsql;
using Server.Storage;

namespace Server;

/// <summary>Runs the server alone, so that several games share one world.</summary>
internal static class Program
{
    private const string Usage =
        "Usage: Quillmoor.Server [--urls http://127.0.0.1:5080] [--data-dir FOLDER | --database CONNECTION] [--analytics-key KEY]\n" +
        "  [--operator-key KEY] [--rivals] [--cross-promotion] [--version-policy APPLICATION=FILE]\n" +
        "  --database takes a PostgreSQL connection string, such as \"Host=localhost;Database=quillmoor;Username=quillmoor\".";


    private const string DefaultFolder = "server-data";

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
            var data = options.ConnectionString is { } connection
                ? PostgresDatabase.Describe(connection)
                : Path.GetFullPath(options.DataDirectory ?? DefaultFolder);
            Console.WriteLine($"Listening on {server.Url}, with data in {data}. Ctrl+C stops.");
            await WaitForStopSignalAsync();
            return 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException or NpgsqlException
            or FormatException or InvalidOperationException or ArgumentException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {exception.Message}");
            return 1;
        }
    }

    private static ServerOptions? Parse(Queue<string> args)
    {
        var options = new ServerOptions { Urls = "http://127.0.0.1:5080" };
        while (options != null && args.TryDequeue(out var name))
        {
            options = name switch
            {
                "--urls" when args.TryDequeue(out var urls) => options with { Urls = urls },
                "--data-dir" when args.TryDequeue(out var folder) && folder != "" && options.ConnectionString == null =>
                    options with { DataDirectory = folder },
                "--database" when args.TryDequeue(out var connection) && connection != "" && options.DataDirectory == null =>
                    options with { ConnectionString = connection },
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

        return options is { ConnectionString: null, DataDirectory: null } ? options with { DataDirectory = DefaultFolder } : options;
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
