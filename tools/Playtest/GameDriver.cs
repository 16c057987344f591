using System.Collections.Concurrent;
using Engine.Storage;
using Navigation.Test;
using StandIns;

namespace Playtest;

/// <summary>
/// Plays the real game without a window, on a virtual clock. This file starts and ends runs; the others wait, give input and look.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly DriverOptions options;
    private readonly Log log = new();
    private readonly ConcurrentQueue<LogLine> logLines = new();
    private readonly NavigationChecks navigationChecks = new();
    private GameHost? host;
    private int runs;
    private bool toleratesUnhandled;

    /// <summary>Launches the game but runs no frame, for looking at the start-up itself. <see cref="Start"/> is the usual way.</summary>
    public GameDriver(DriverOptions options)
    {
        this.options = options;
        Folder = new DataFolder(options.DataDirectory ?? Directory.CreateTempSubdirectory("quillmoor-").FullName);
        log.Written += logLines.Enqueue;
        if (options.Settings != null)
        {
            AtomicFile.Write(Folder.PathOf(Settings.FileName), options.Settings);
        }

        Launch(options.Now, options.Profile);
    }

    public DataFolder Folder { get; }

    /// <summary>The clock of the current run.</summary>
    public VirtualTime Time { get; private set; } = null!;

    public GameHost Host => host ?? throw new DriverException("The game is not running.");

    public Stage Stage => Host.Stage;

    public UserData Profile => Get<IUserChangedStream>().Latest ?? throw new DriverException("No profile is loaded yet.");

    /// <summary>Everything logged so far, earlier runs included.</summary>
    public IReadOnlyList<LogLine> LogLines => [.. logLines];

    public IReadOnlyList<string> Errors => [.. logLines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message)];

    public IReadOnlyList<string> Warnings => [.. logLines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message)];

    /// <summary>The names of the clips that have started, such as "click", the oldest first. Clear it at will.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Starts a game and waits until it takes input.</summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        var game = new GameDriver(options ?? new DriverOptions());
        try
        {
            return game.Settle();
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A service of the loaded scene or of the project, or a stand-in.</summary>
    public T Get<T>() where T : notnull
    {
        using var scope = Host.Loop.Enter();
        return Host.Application.Context.Resolve<T>();
    }

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        if (host != null)
        {
            host.Dispose();
            host = null;
            Time.Dispose();
        }
    }

    /// <summary>Ends the run as a power cut does: the game's files stay as they are at this moment.</summary>
    public void Crash()
    {
        Time.WaitForBackgroundWork();
        Kill();
    }

    /// <summary>Ends the run as a kill does: the files stay as they are now, whatever work off the main thread has yet to do.</summary>
    public void Kill()
    {
        var before = GameFiles().ToDictionary(path => path, File.ReadAllBytes);
        Quit();
        GameFiles().ForEach(File.Delete);
        foreach (var (path, content) in before)
        {
            File.WriteAllBytes(path, content);
        }
    }

    /// <summary>Quits if the game still runs, starts it again on the same folder <paramref name="after"/> that, and settles.</summary>
    public GameDriver Restart(TimeSpan after = default) => Relaunch(after).Settle();

    /// <summary>Quits and launches again, without waiting for anything.</summary>
    public GameDriver Relaunch(TimeSpan after = default)
    {
        Quit();
        Launch((Time.Now + after).ToOffset(Time.LocalTimeZone.BaseUtcOffset), prepareProfile: null);
        return this;
    }

    /// <summary>Drops the log lines and sounds kept so far, which are the driver's memory and not the game's.</summary>
    public void ForgetHistory()
    {
        logLines.Clear();
        Sounds.Clear();
        Sounds.TrimExcess();
    }

    public void Dispose()
    {
        Quit();
        if (options.DataDirectory == null && Directory.Exists(Folder.Path))
        {
            Directory.Delete(Folder.Path, recursive: true);
        }
    }

    private void Launch(DateTimeOffset? now, Action<UserData>? prepareProfile)
    {
        Time = new VirtualTime(now, log);
        host = new GameHost(Time.Loop, new HostOptions(Folder.Path)
        {
            Locale = options.SystemLocale ?? options.Language.ToString(),
            Seed = SeedOfRun(options.Seed, runs++),
            Offline = options.Offline,
            Bind = container =>
            {
                container.BindInstance(navigationChecks);
                options.Bind?.Invoke(container);
            },
            ConfigureServer = options.ConfigureServer,
            OpenUrl = options.OpenUrl,
        });
        Stage.Resize(options.Size.Width, options.Size.Height);
        host.Mixer.Started.Subscribe(clip => Sounds.Add(clip.Name));
        if (prepareProfile != null)
        {
            var profile = Get<UserDataStore>().Load(connected: false);
            prepareProfile(profile);
            profile.Write();
        }

        ScriptAds();
        options.BeforeStart?.Invoke(this);
        KeepLiveEventsLocked();
        host.Start();
    }

    // A later run must not draw the same lots again.
    private static int SeedOfRun(int seed, int run) => unchecked(seed + run * 1_000_003);

    private List<string> GameFiles() =>
    [
        .. Directory.EnumerateFiles(Folder.Path, "*", SearchOption.AllDirectories).Where(path =>
            !path.StartsWith(Folder.PathOf("server"), StringComparison.Ordinal)
                && Path.GetFileName(path) is not ("running.lock" or "log.txt")),
    ];
}
