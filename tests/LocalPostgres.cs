using System.Diagnostics;
using Npgsql;

namespace Tests;

/// <summary>
/// A PostgreSQL server of this process's own, from the system's package, in a temporary folder that goes when the process does,
/// however it ends. It listens only on a socket in that folder and trusts whoever reaches it there.
/// </summary>
public sealed class LocalPostgres : IDisposable
{
    private const int Port = 5432;

    private readonly string folder;
    private readonly string[] asOwner;
    private readonly string bin;

    private LocalPostgres(string folder, string[] asOwner, string bin) => (this.folder, this.asOwner, this.bin) = (folder, asOwner, bin);

    /// <summary>
    /// Starts one, or says plainly why it cannot. A durable one writes to disk as a real one would, though a commit does not wait for
    /// it; otherwise it writes what and when it pleases, which is enough for tests.
    /// </summary>
    public static LocalPostgres Start(int mostConnections = 300, bool durable = false)
    {
        var bin = FindPrograms();
        var folder = Directory.CreateTempSubdirectory("quillmoor-postgres-").FullName;

        // PostgreSQL refuses to run as root, so then it runs as the user that the package made for it, in a folder of that user's.
        string[] asOwner = Environment.UserName == "root" ? ["runuser", "-u", "postgres", "--"] : [];
        if (asOwner.Length > 0)
        {
            Run("chown", "postgres", folder);
        }

        var server = new LocalPostgres(folder, asOwner, bin);
        try
        {
            server.RemoveWhenThisProcessEnds();
            server.RunAsOwner("initdb", "-D", server.Data, "-A", "trust", "-U", "postgres", "-E", "UTF8", "--no-locale", "--no-sync");
            server.RunAsOwner(
                "pg_ctl", "-D", server.Data, "-l", Path.Combine(folder, "log.txt"), "-w", "-o",
                $"{(durable ? "-c synchronous_commit=off" : "-F")} -k {folder} -p {Port} -c listen_addresses='' " +
                $"-c max_connections={mostConnections} -c shared_buffers=128MB", "start");
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public string ConnectionString(string database, int poolSize = 16) =>
        new NpgsqlConnectionStringBuilder
        {
            Host = folder,
            Port = Port,
            Username = "postgres",
            Database = database,
            MaxPoolSize = poolSize,
        }.ConnectionString;

    /// <summary>Makes an empty database, and answers its connection string.</summary>
    public string CreateDatabase(string name, int poolSize = 16)
    {
        using (var connection = new NpgsqlConnection(ConnectionString("postgres", poolSize: 1)))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE DATABASE \"{name.Replace("\"", "", StringComparison.Ordinal)}\"", connection);
            command.ExecuteNonQuery();
        }

        return ConnectionString(name, poolSize);
    }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        if (Directory.Exists(Data))
        {
            TryRunAsOwner("pg_ctl", "-D", Data, "-m", "immediate", "-w", "stop");
        }

        Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    private static string FindPrograms()
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .FirstOrDefault(dir => File.Exists(Path.Combine(dir, "pg_ctl")));
        var packaged = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(dir => Path.Combine(dir, "bin"))
                .Where(dir => File.Exists(Path.Combine(dir, "pg_ctl"))).OrderBy(dir => dir.Length).ThenBy(dir => dir).LastOrDefault()
            : null;
        return onPath ?? packaged ?? throw new InvalidOperationException(
            "PostgreSQL's programs (initdb, pg_ctl) are neither on the PATH nor in /usr/lib/postgresql: install the postgresql package.");
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors}{output.GetAwaiter().GetResult()}");
        }
    }

    private void RunAsOwner(string program, params string[] arguments)
    {
        string[] command = [.. asOwner, Path.Combine(bin, program), .. arguments];
        Run(command[0], command[1..]);
    }

    private void TryRunAsOwner(string program, params string[] arguments)
    {
        try
        {
            RunAsOwner(program, arguments);
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }
    }

    /// <summary>A watcher in a session of its own stops the server and removes the folder once this process has gone.</summary>
    private void RemoveWhenThisProcessEnds()
    {
        var stop = string.Join(' ', [.. asOwner, Path.Combine(bin, "pg_ctl")]);
        var script = $"exec </dev/null >/dev/null 2>&1; while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; " +
            $"[ -d '{Data}' ] && {stop} -D '{Data}' -m immediate stop; rm -rf '{folder}'";
        var start = new ProcessStartInfo("setsid") { ArgumentList = { "-f", "bash", "-c", script } };
        using var watcher = Process.Start(start)!;
        watcher.WaitForExit();
    }
}
