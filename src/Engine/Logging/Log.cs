namespace Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>The log of one run. Any thread may write to it; files and tests listen.</summary>
public sealed class Log
{
    private readonly Lock gate = new();

    /// <summary>Raised on the writing thread, one line at a time.</summary>
    public event Action<LogLine>? Written;

    /// <summary>On in a development run, where streams log their traffic too.</summary>
    public bool IsVerbose { get; set; }

    public int ErrorCount { get; private set; }

    /// <summary>How many of the errors were exceptions that no game code caught.</summary>
    public int UnhandledCount { get; private set; }

    public void Info(string message) => Write(new LogLine(LogLevel.Info, message));

    public void Warning(string message) => Write(new LogLine(LogLevel.Warning, message));

    public void Error(string message) => Write(new LogLine(LogLevel.Error, message));

    public void Exception(Exception exception) => Error(exception.ToString());

    public void Unhandled(Exception exception)
    {
        lock (gate)
        {
            UnhandledCount++;
            Error($"Unhandled: {exception}");
        }
    }

    private void Write(LogLine line)
    {
        lock (gate)
        {
            if (line.Level == LogLevel.Error)
            {
                ErrorCount++;
            }

            Written?.Invoke(line);
        }
    }
}
