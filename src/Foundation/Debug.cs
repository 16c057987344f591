using System.Globalization;

namespace Tavrel;

/// <summary>Writes to the log of the run that the calling code belongs to. Nothing here throws or shows anything to the player.</summary>
public static class Debug
{
    public static bool IsDebugBuild => RunLog?.IsVerbose ?? false;

    private static Log? RunLog => FrameLoop.CurrentOrNull?.Log;

    public static void Log(object? message) => RunLog?.Info($"{message}");

    public static void LogWarning(object? message) => RunLog?.Warning($"{message}");

    /// <summary>An error, or a warning when it is only a server out of reach: no code of ours is at fault, and retries follow.</summary>
    public static void LogError(object? message)
    {
        if (message is IMaybeUnreachable { IsUnreachable: true })
        {
            LogWarning(message);
            return;
        }

        RunLog?.Error($"{message}");
    }

    public static void LogErrorFormat(string format, params object?[] arguments) =>
        LogError(string.Format(CultureInfo.InvariantCulture, format, arguments));

    /// <summary>An error, or a warning when what lies behind it is only a server out of reach.</summary>
    public static void LogException(Exception exception)
    {
        if (IsUnreachable(exception))
        {
            LogWarning(exception);
            return;
        }

        RunLog?.Exception(exception);
    }

    /// <summary>Whether an exception, or one behind it, says only that nothing answered at the server's address.</summary>
    public static bool IsUnreachable(Exception? exception) => exception switch
    {
        null => false,
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError } => true,
        _ => IsUnreachable(exception.InnerException),
    };
}

/// <summary>A failure that may only be a server out of reach, which <see cref="Debug.LogError"/> writes as a warning.</summary>
public interface IMaybeUnreachable
{
    bool IsUnreachable { get; }
}
