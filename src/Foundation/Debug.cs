using System.Globalization;

namespace Tavrel;

/// <summary>Writes to the log of the run that the calling code belongs to. Nothing here throws or shows anything to the player.</summary>
public static class Debug
{
    public static bool IsDebugBuild => RunLog?.IsVerbose ?? false;

    private static Log? RunLog => FrameLoop.CurrentOrNull?.Log;

    public static void Log(object? message) => RunLog?.Info($"{message}");

    public static void LogWarning(object? message) => RunLog?.Warning($"{message}");

    public static void LogError(object? message) => RunLog?.Error($"{message}");

    public static void LogErrorFormat(string format, params object?[] arguments) =>
        LogError(string.Format(CultureInfo.InvariantCulture, format, arguments));

    public static void LogException(Exception exception) => RunLog?.Exception(exception);
}
