using System.Reflection;
using Server;
using Server.Storage;
using Xunit.Sdk;

namespace GameServices.Tests;

/// <summary>A test of the server that runs on each database engine: each case starts its world with <see cref="On"/>.</summary>
public abstract class ServerTest(ServerOptions? options = null, DateTimeOffset? start = null) : IDisposable
{
    private World? world;

    protected World World => world ?? throw new InvalidOperationException("The test has not started its world.");

    public void Dispose()
    {
        world?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected World On(DatabaseEngine engine) => world = new World(options, start, engine);
}

/// <summary>Runs a theory once on each engine, or each row of cases once on each engine: the engine comes first.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnBothEnginesAttribute(params object?[] row) : DataAttribute
{
    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) =>
        Enum.GetValues<DatabaseEngine>().Select(engine => (object?[])[engine, .. row]);
}
