using System.Diagnostics;
using System.Globalization;
using LoadBench;
using Tests;

// Simulated players against one SQLite server, one PostgreSQL server and three on one PostgreSQL database, one after the other on
// this machine, and then the three again with one of them killed and restarted halfway. Each world is checked after its run.
if (args is ["serve", ..])
{
    return await Serve.RunAsync(args[1..]);
}

var players = Value("--players", 200);
var seconds = Value("--seconds", 60);
var pool = Value("--connections", 96);
using var postgres = LocalPostgres.Start(mostConnections: 400, durable: true);
var folder = Directory.CreateTempSubdirectory("quillmoor-bench-").FullName;
var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { Timeout = TimeSpan.FromSeconds(30) };
Console.WriteLine($"{players} players for {seconds} s a run, on {Environment.ProcessorCount} cores; logs in {folder}");

(string Name, int Servers, bool Postgres, bool Kill)[] configurations =
[
    ("1 server, SQLite", 1, false, false),
    ("1 server, PostgreSQL", 1, true, false),
    ("3 servers, PostgreSQL", 3, true, false),
    ("3 servers, one killed and restarted", 3, true, true),
];
var lines = new List<string>();
double? floorRate = null, floorP99 = null;
var only = Value("--only", -1);
foreach (var (name, count, onPostgres, kill) in configurations.Where((_, index) => only < 0 || index == only))
{
    var data = onPostgres
        ? postgres.CreateDatabase($"bench_{lines.Count}", poolSize: pool / count)
        : Path.Combine(folder, $"sqlite_{lines.Count}");

    // Each run starts 30 s before a Sunday's midnight, so that the tournament and the teams' week end in its middle and are paid.
    var end = new DateTimeOffset(2027, 1, 11, 0, 0, 0, TimeSpan.Zero);
    var offset = (long)(end - TimeSpan.FromSeconds(seconds / 2) - DateTimeOffset.UtcNow).TotalSeconds;
    var servers = Enumerable.Range(0, count)
        .Select(n => new ServerProcess(data, offset, Path.Combine(folder, $"run{lines.Count}-server{n}.log"))).ToList();
    servers.ForEach(server => server.Start());
    var run = new Run(servers, DateTimeOffset.UtcNow.AddSeconds(offset), http, players);
    var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
    var cast = Enumerable.Range(0, players).Select(number => new Player(number, run)).ToList();
    using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
    var clock = Stopwatch.StartNew();
    var playing = cast.Select(player => Task.Run(() => player.PlayAsync(stop.Token))).ToArray();
    if (kill)
    {
        await Task.Delay(TimeSpan.FromSeconds(seconds * 0.4));
        servers[1].Kill();
        servers[1].Start();
    }

    if (Environment.GetEnvironmentVariable("BENCH_WATCH") is { } watch)
    {
        await Task.Delay(TimeSpan.FromSeconds(seconds / 2.0));
        File.WriteAllText(watch, data);
    }

    await Task.WhenAll(playing);
    var elapsed = clock.Elapsed.TotalSeconds;
    foreach (var player in run.Unsure.Distinct())
    {
        while (!await player.LearnTeamAsync())
        {
        }
    }

    var moment = DateTimeOffset.UtcNow.AddSeconds(offset).ToUnixTimeSeconds();
    servers.ForEach(server => server.Dispose());
    var (faults, results) = Audit.Check(data, cast, moment);
    var (rate, p50, p99) = (run.Answered / elapsed, run.Percentile(0.5), run.Percentile(0.99));
    (floorRate, floorP99) = (floorRate ?? rate, floorP99 ?? p99);
    File.WriteAllLines(Path.Combine(folder, $"run{lines.Count}-failures.txt"), run.Failures);
    lines.Add(string.Create(
        CultureInfo.InvariantCulture,
        $"| {name} | {rate:0} | {p50:0.0} ms | {p99:0.0} ms | {rate / floorRate:0.00}× | {p99 / floorP99:0.00}× | " +
        $"{run.Failed} ({run.CutOffCalls} cut off, {run.MovedCalls} moved) | " +
        $"{(faults.Count == 0 ? "nothing lost or doubled" : string.Join("; ", faults))} ({results} results) | {load} |"));
    Console.WriteLine(lines[^1]);
}

Console.WriteLine();
Console.WriteLine("| run | requests/s | p50 | p99 | requests/s ÷ SQLite | p99 ÷ SQLite | failed calls | audit | load at start |");
Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- | --- |");
lines.ForEach(Console.WriteLine);
Directory.Delete(folder, recursive: true);
return 0;

int Value(string name, int fallback) =>
    args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault() is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;
