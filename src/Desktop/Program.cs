using System.Globalization;
using Desktop;
using Engine.Storage;
using StandIns;

GameHost? host = null;
Task<GameHost>? making = null;
AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash((Exception)crash.ExceptionObject);

try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }

    var icon = new WindowIcon();
    var loop = new FrameLoop(new WallClock(TimeProvider.System), new Log { IsVerbose = Options.IsDevelopmentBuild });
    using var scope = loop.Enter();
    var hostOptions = new HostOptions(options.DataDirectory)
    {
        Locale = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        Seed = Random.Shared.Next(),
        OpenUrl = url => SDL.SDL3.SDL_OpenURL(url),
    };

    // The game is made and started while the display is reached and the window opened: each takes tens of milliseconds. Its
    // first frame waits for the window. The C allocator is tuned before either thread allocates, and the managed heap
    // is not collected until the first frame takes input.
    NativeHeap.Tune(loop.Log);
    ManagedHeap.HoldCollectionsForLaunch(loop.Log);
    making = Task.Run(() =>
    {
        var made = new GameHost(loop, hostOptions);
        made.Start();
        return made;
    });
    using var window = new GameWindow(making, options, icon);
    host = window.Host;
    window.Run();
    return 0;
}
catch (DataFolderException exception)
{
    MessageBox.ShowError(DataFolderMessage.For(exception, CultureInfo.CurrentUICulture.TwoLetterISOLanguageName));
    return 1;
}
catch (Exception exception) when (exception is UsageException or DisplayException)
{
    // Without a window, a game that was made gives its folder back; one that could not be made has nothing to give.
    if (making != null && ((IAsyncResult)making).AsyncWaitHandle.WaitOne() && making.IsCompletedSuccessfully)
    {
        making.Result.Dispose();
    }

    Console.Error.WriteLine($"Quillmoor: {exception.Message}");
    return exception is UsageException ? 2 : 1;
}
catch (Exception exception)
{
    ReportCrash(exception);
    return 1;
}

void ReportCrash(Exception exception)
{
    host?.Loop.Log.Unhandled(exception);
    Console.Error.WriteLine($"Quillmoor has crashed: {exception.Message}{(host == null ? "" : $" The log is in {host.LogFile.Path}")}");
}
