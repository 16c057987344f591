using Engine.Storage;
using Platform.Network;
using Server;
using Tavrel.Analytics;

namespace StandIns.Network;

/// <summary>
/// The web services inside the game's own process. They start off the main thread as the game does, since start-up's first call
/// to them would otherwise wait for their start; offline, only when first asked for. Their listener beats every second on a
/// thread of its own, so once nobody has called them for a while they stop, and the next call starts them again on the same data.
/// </summary>
public sealed class LocalServer(
    HostOptions options, DataFolder folder, FrameLoop loop, AnalyticsSettings analytics, ApplicationSettings application, Settings settings)
    : ILocalServer, IInitializable, IDisposable
{
    // While it runs, it is checked this often, and stops at the first check that finds no call asked for since the one before.
    private static readonly TimeSpan QuietSpell = TimeSpan.FromSeconds(3);

    private readonly Lock gate = new();
    private GameServer? server;
    private bool disposed;
    private bool isHeld;
    private Uri? stoppedAddress;
    private ITimer? quiet;
    private bool wasAsked;
    private Task stopping = Task.CompletedTask;
    private string? lastUrl;

    /// <summary>
    /// The running server, for staging an outage or looking at what it holds. Waits for it to start. Whoever holds it expects it
    /// to be the one that answers, so from then on it stays up through quiet spells.
    /// </summary>
    public GameServer Server
    {
        get
        {
            lock (gate)
            {
                isHeld = true;
                return Running();
            }
        }
    }

    /// <summary>Whether the server is up, without starting it or waiting for a start under way.</summary>
    public bool IsListening => Volatile.Read(ref server) != null;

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
        Task stopped;
        lock (gate)
        {
            disposed = true;
            quiet?.Dispose();
            server?.Dispose();
            stopped = stopping;
        }

        // What the data folder holds is closed before the game gives the folder up.
        stopped.GetAwaiter().GetResult();
    }

    private Task<Uri> FindAsync()
    {
        if (stoppedAddress is { } address)
        {
            return Task.FromResult(address);
        }

        try
        {
            lock (gate)
            {
                var wasRunning = server != null;
                var url = Running().Url;
                wasAsked = true;
                if (!wasRunning)
                {
                    quiet ??= loop.RealTime.CreateTimer(_ => StopIfQuiet(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                    quiet.Change(QuietSpell, QuietSpell);
                }

                return Task.FromResult(new Uri(url));
            }
        }
        catch (Exception exception)
        {
            return Task.FromException<Uri>(new HttpRequestException($"The local server is down: {exception.Message}", exception));
        }
    }

    /// <summary>
    /// The server, started if need be. It starts again where it was, since the addresses it gave out, such as those of pictures, name
    /// its port; on another only if that one has been taken meanwhile.
    /// </summary>
    private GameServer Running()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (server == null)
        {
            stopping.GetAwaiter().GetResult();
            try
            {
                server = Start(lastUrl);
            }
            catch (IOException) when (lastUrl != null)
            {
                server = Start(null);
            }

            lastUrl = server.Url;
        }

        return server;
    }

    private GameServer Start(string? url)
    {
        var defaults = new ServerOptions();
        return GameServer.Start(options.ConfigureServer(defaults with
        {
            Urls = url ?? defaults.Urls,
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

    /// <summary>
    /// Lets the server go if no call was asked for since the last check and none is being answered. It stops on a worker that posts
    /// nothing back: the main thread neither waits for it nor is woken by it, with whatever else waits for a frame.
    /// </summary>
    private void StopIfQuiet()
    {
        lock (gate)
        {
            if (server != null && !isHeld && !disposed && (wasAsked || server.IsAnswering))
            {
                wasAsked = false;
                return;
            }

            quiet!.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            if (server is { } quietOne && !isHeld && !disposed)
            {
                server = null;
                var before = stopping;
                stopping = Task.Run(async () =>
                {
                    await before;
                    quietOne.Dispose();
                    GiveBackWhatStoppingTouched();
                });
            }
        }
    }

    /// <summary>
    /// Stopping runs code that nothing else runs, and a program compiled ahead of time runs it from the pages of its own file: they
    /// go back to the system, as those of launch do once the first screen is still.
    /// </summary>
    private void GiveBackWhatStoppingTouched()
    {
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported)
        {
            ProgramPages.GiveBack(loop.Log);
        }
    }
}

/// <summary>What the server inside the game offers beyond the usual.</summary>
/// <param name="CrossPromotion">Promotes another game of ours.</param>
public sealed record LocalServerSettings(bool CrossPromotion);
