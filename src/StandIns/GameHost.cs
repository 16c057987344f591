using App;
using Engine.Assets;
using Engine.Audio;
using Engine.Storage;
using Words;

namespace StandIns;

/// <summary>
/// One run: the engine, the stand-ins and the game, on a data folder. The window, the driver and the tests all make this, and differ
/// only in who ticks the loop and reports input.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static readonly TimeSpan LongestWaitForFiles = TimeSpan.FromSeconds(2);

    private readonly IDisposable claim;
    private readonly Preferences preferences;

    /// <summary>Composes the run. Nothing happens in it before <see cref="Start"/>.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another game holds it.</exception>
    public GameHost(FrameLoop loop, HostOptions options)
    {
        using var scope = loop.Enter();
        NativeHeap.Tune(loop.Log);
        Loop = loop;
        Folder = new DataFolder(options.DataDirectory);
        claim = Folder.Claim();
        LogFile = new LogFile(Folder, loop.Log, loop.WallClock);
        Folder.Repairs.ToList().ForEach(loop.Log.Warning);
        preferences = new Preferences(Folder, loop.Log);
        var locale = Enum.GetNames<Language>().Contains(options.Locale) ? options.Locale : nameof(Language.en);
        Stage = new Stage(loop, new Localizer(ContentFolder.PathOf("strings"), loop.Log) { Locale = locale }, ContentFolder.Root);
        Mixer = new AudioMixer(loop.Log);
        Application = new GameApplication(container => BindPlatform(container, options));
    }

    public FrameLoop Loop { get; }

    public DataFolder Folder { get; }

    public LogFile LogFile { get; }

    public Stage Stage { get; }

    public AudioMixer Mixer { get; }

    public GameApplication Application { get; }

    public void Start()
    {
        using var scope = Loop.Enter();
        Application.Start();
    }

    public void SetPaused(bool paused)
    {
        Loop.SetPaused(paused);
        preferences.Save();
    }

    /// <summary>Quits the game, which saves it, and gives up the data folder.</summary>
    public void Dispose()
    {
        using var scope = Loop.Enter();
        Loop.Quit();
        Application.Dispose();
        Stage.Dispose();
        preferences.Save();
        SpinWait.SpinUntil(() => !Loop.HasBackgroundWork, LongestWaitForFiles);
        LogFile.Dispose();
        claim.Dispose();
    }

    private void BindPlatform(Binder container, HostOptions options)
    {
        container.BindInstance(options);
        container.BindInstance(Loop);
        container.BindInstance(Loop.Log);
        container.BindInstance(Loop.WallClock);
        container.BindInstance(new Random(options.Seed));
        container.BindInstance(Folder);
        container.BindInstance(preferences);
        container.BindInstance(Stage);
        container.BindInstance(Stage.Localizer);
        container.BindInstance(Mixer);
        container.BindInstance(new AssetCatalog(Loop));
        container.Install<StandInsInstaller>();
        options.Bind?.Invoke(container);
    }
}
