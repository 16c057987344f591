using Engine.Storage;
using Platform.Network;
using Server;
using Tavrel.Analytics;

namespace StandIns.Network;

/// <summary>
/// The web services inside the game's own process. They start off the main thread as the game does, since start-up's first call
/// to them would otherwise wait for their start; offline, only when first asked for.
/// </summary>
public sealed class LocalServer(
    HostOptions options, DataFolder folder, FrameLoop loop, AnalyticsSettings analytics, ApplicationSettings application, Settings settings)
    : ILocalServer, IInitializable, IDisposable
{
    private readonly Lock gate = new();
    private GameServer? server;
    private bool disposed;
    private Uri? stoppedAddress;

    /// <summary>The running server, for staging an outage or looking at what it holds. Waits for it to start.</summary>
    public GameServer Server
    {
        get
        {
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                return server ??= GameServer.Start(options.ConfigureServer(new ServerOptions
                {
                    DataDirectory = folder.PathOf("server"),
                    Clock = loop.WallClock.Source,
                    AnalyticsApiKey = analytics.ApiKey,
                    Rivals = true,
                    CrossPromotion = settings.Get<LocalServerSettings>("localServer").CrossPromotion,
                    VersionPolicies = new Dictionary<string, string>
                    {
                        [application.Identifier] = $"{application.VersionCode}",
                        [application.Identifier + ".dev"] = $"{application.VersionCode}",
                    },
                    LogError = loop.Log.Error,
                }));
            }
        }
    }

    // Off the main thread the caller is background work already, and must not wait for a frame that waits for it.
    public Task<Uri> Address => server == null && stoppedAddress == null && SynchronizationContext.Current == loop
        ? loop.RunInBackground(FindAsync)
        : FindAsync();

    /// <summary>
    /// Takes the server down, as an outage does: calls go on to its address, where nothing answers, until <see cref="Resume"/>,
    /// after which the next call starts it again on its data.
    /// </summary>
    public void Stop()
    {
        lock (gate)
        {
            stoppedAddress = new Uri(Server.Url);
            server!.Dispose();
            server = null;
        }
    }

    public void Resume()
    {
        lock (gate)
        {
            stoppedAddress = null;
        }
    }

    public void Initialize()
    {
        if (!options.Offline)
        {
            // A server that cannot start is told by the first call that needs it, which tries again.
            loop.RunInBackground(() => FindAsync().ContinueWith(_ => { }, TaskScheduler.Default)).Forget();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            server?.Dispose();
        }
    }

    private Task<Uri> FindAsync()
    {
        if (stoppedAddress is { } address)
        {
            return Task.FromResult(address);
        }

        try
        {
            return Task.FromResult(new Uri(Server.Url));
        }
        catch (Exception exception)
        {
            return Task.FromException<Uri>(new HttpRequestException($"The local server is down: {exception.Message}", exception));
        }
    }
}

/// <summary>What the server inside the game offers beyond the usual.</summary>
/// <param name="CrossPromotion">Promotes another game of ours.</param>
public sealed record LocalServerSettings(bool CrossPromotion);
