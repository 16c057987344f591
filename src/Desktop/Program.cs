using System.Globalization;
using Desktop;
using Engine.Storage;
using StandIns;

GameHost? host = null;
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
    host = new GameHost(loop, new HostOptions(options.DataDirectory)
    {
        Locale = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        Seed = Random.Shared.Next(),
        OpenUrl = url => SDL.SDL3.SDL_OpenURL(url),
    });
    using var window = new GameWindow(host, options, icon);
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
