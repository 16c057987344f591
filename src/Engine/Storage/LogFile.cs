using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>Copies the log into the data folder. A full file replaces the previous one, so there are never more than two.</summary>
public sealed class LogFile : IDisposable
{
    public const int SizeLimit = 1 << 20;

    private readonly Log log;
    private readonly WallClock clock;
    private readonly string previousPath;
    private FileStream? file;

    public LogFile(DataFolder folder, Log log, WallClock clock)
    {
        this.log = log;
        this.clock = clock;
        Path = folder.PathOf("log.txt");
        previousPath = folder.PathOf("log-previous.txt");
        try
        {
            folder.SetAsideIfFolder(Path);
            folder.SetAsideIfFolder(previousPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What stays in the way is tried again at each line, which then fails as quietly as on a full disk.
        }

        log.Written += Append;
    }

    public string Path { get; }

    public void Dispose()
    {
        log.Written -= Append;
        Close();
    }

    private void Append(LogLine line)
    {
        try
        {
            if (file?.Position >= SizeLimit)
            {
                Close();
                File.Move(Path, previousPath, overwrite: true);
            }

            // Unbuffered, so that the lines before a crash are there to read.
            file ??= new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            var time = clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            file.Write(Encoding.UTF8.GetBytes($"{time} {line.Level,-7} {line.Message}{Environment.NewLine}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not stop the game, and there is nowhere left to report it.
        }
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
