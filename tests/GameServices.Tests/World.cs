using System.Collections.Concurrent;
using Platform.Network;
using Server;
using Server.Http;
using Server.Storage;

namespace GameServices.Tests;

/// <summary>A real server on loopback, and the devices that talk to it, all on one virtual clock.</summary>
public sealed class World : IDisposable, ILocalServer, INetwork
{
    private readonly TemporaryFolder folder = new();
    private readonly List<Device> devices = [];
    private readonly ServerOptions options;

    public World(ServerOptions? options = null, DateTimeOffset? start = null, DatabaseEngine engine = DatabaseEngine.Sqlite)
    {
        Time = new VirtualTime(start);
        Time.Loop.Log.Written += line => LogLines.Enqueue(line.Message);
        this.options = (options ?? new()) with
        {
            Clock = Time,
            DataDirectory = PathOf("server"),
            ConnectionString = engine == DatabaseEngine.Postgres ? TestPostgres.NewDatabase() : null,
            LogError = Time.Loop.Log.Error,
        };
        Server = StartServer();
    }

    public VirtualTime Time { get; }

    public GameServer Server { get; private set; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    public ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>Answers in the server's place wherever it gives a reply.</summary>
    public Func<Request, Reply?>? Intercept { get; set; }

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    Task<Uri> ILocalServer.Address => Task.FromResult(new Uri(Server.Url));

    public string PathOf(string name) => Path.Combine(folder.Path, name);

    /// <summary>Starts a run on the named device, ending the one it had. Its files stay from run to run.</summary>
    public Device Start(string name = "alice", Action<Binder>? install = null)
    {
        devices.FindLast(device => device.UniqueIdentifier == name)?.Dispose();
        devices.Add(new Device(this, name, install));
        return devices[^1];
    }

    public void RestartServer(Action? whileDown = null)
    {
        Server.Dispose();
        whileDown?.Invoke();
        Server = StartServer();
    }

    public T Await<T>(Task<T> task) => Time.Await(task);

    /// <summary>Lets the time-out of a request pass while it hangs; the virtual clock would otherwise wait for its answer.</summary>
    public void OutlastTheTimeout()
    {
        Time.Step();
        Time.WaitsForBackgroundWork = false;
        Time.Run(31);
        Time.WaitsForBackgroundWork = true;
    }

    public Request[] RequestsTo(string path) => [.. Requests.Where(request => request.Path == path)];

    public void Dispose()
    {
        devices.ForEach(device => device.Dispose());
        Server.Dispose();
        Time.Dispose();
        folder.Dispose();
    }

    private GameServer StartServer()
    {
        var server = GameServer.Start(options);
        server.Api.Intercept = request =>
        {
            Requests.Enqueue(request);
            return Intercept?.Invoke(request);
        };
        return server;
    }
}
