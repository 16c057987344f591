using Engine.Storage;
using Google.FlatBuffers;
using Platform.Device;
using Platform.Network;
using Server;
using Server.Http;
using Tavrel.Analytics;
using Tavrel.Analytics.Data;
using NetworkReachability = Platform.Network.NetworkReachability;

namespace Analytics.Tests;

/// <summary>A device with a data folder, and a real server for its logger to talk to.</summary>
internal sealed class AnalyticsWorld : INetwork, ILocalServer, IDeviceInfo, IDeviceIdentity, IDeviceIdentifiers, IDisposable
{
    public const string ApiKey = "test-key";

    private EventLogger? logger;

    public AnalyticsWorld()
    {
        Time.Loop.Log.Written += line => Logged.Add(line.Message);
        Server.Api.Intercept = request =>
        {
            Requests.Add(request);
            return Outage;
        };
    }

    public VirtualTime Time { get; } = new();

    public TemporaryFolder Folder { get; } = new();

    public GameServer Server { get; } = GameServer.Start(new ServerOptions { AnalyticsApiKey = ApiKey });

    public List<string> Logged { get; } = [];

    public List<Request> Requests { get; } = [];

    public Reply? Outage { get; set; }

    /// <summary>The file lock of every logger that this world starts, so that a test can hold it.</summary>
    public Lock FileLock { get; } = new();

    public TimeSpan FileLockTimeout { get; set; } = TimeSpan.FromSeconds(5);

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public Task<Uri> Address => Task.FromResult(new Uri(Server.Url));

    public string UniqueIdentifier { get; set; } = "device";

    public string Model => "Model";

    public string OperatingSystem => "System";

    public string PlatformName => "Android";

    public string SystemLanguage => "English";

    public int MemoryMegabytes => 4096;

    public List<BatchT> Received => [.. Server.Events.Batches().Select(bytes => Batch.GetRootAsBatch(new ByteBuffer(bytes)).UnPack())];

    public IEnumerable<string> ReceivedCustomEvents => Received.SelectMany(batch => batch.CustomEvents).Select(custom => custom.Name);

    public string BatchPath(int index, string schemaFolder = "20200") =>
        Path.Combine(Folder.Path, schemaFolder, $"ia_batch_{index:D8}.bin");

    /// <summary>Ends the running logger, if there is one, and starts another on the same folder.</summary>
    public EventLogger Start()
    {
        Stop();
        var application = new ApplicationSettings("com.example.game", "1.2.3", 123);
        var builder = new EventLoggerBuilder(Time.Loop, new DataFolder(Folder.Path), application, this, this, this, this, this)
        {
            FileLock = FileLock,
            FileLockTimeout = FileLockTimeout,
        };
        return logger = builder.Build(new AnalyticsSettings(ApiKey));
    }

    public void Stop()
    {
        logger?.Disable();
        logger?.Dispose();
        logger = null;
        Time.Step(5);
    }

    public long AvailableBytesInDataFolder() => -1;

    public string GetAndroidId() => throw new PlatformNotSupportedException();

    public Task<string> GetPersistentUuidAsync() => Task.FromResult("uuid");

    public Task<string> GetAmidAsync() => Task.FromException<string>(new PlatformNotSupportedException());

    public Task<string> GetAppSetIdAsync() => new TaskCompletionSource<string>().Task;

    public async Task<string> GetGaidAsync()
    {
        await Time.Loop.NextFrame();
        return "gaid";
    }

    public void Dispose()
    {
        Stop();
        Server.Dispose();
        Time.Dispose();
        Folder.Dispose();
    }
}
