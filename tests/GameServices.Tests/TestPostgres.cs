namespace GameServices.Tests;

/// <summary>The test run's PostgreSQL server, started when a test first needs it; each world has a database of its own in it.</summary>
public static class TestPostgres
{
    private static readonly Lazy<LocalPostgres> Server = new(() =>
    {
        var server = LocalPostgres.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server;
    });

    private static int worlds;

    public static string NewDatabase() => Server.Value.CreateDatabase($"world_{Interlocked.Increment(ref worlds)}");
}
