using Platform.Diagnostics;

namespace StandIns.Diagnostics;

/// <summary>No report leaves this computer: the notes only last for the run, and a report of a fault goes to the log.</summary>
public sealed class CrashReporterStandIn(Log log) : ICrashReporter
{
    private readonly Dictionary<string, string> keys = [];
    private readonly List<Exception> nonFatals = [];

    /// <summary>The faults reported in this run, the oldest first.</summary>
    public IReadOnlyList<Exception> NonFatals => nonFatals;

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public string? GetCustomKey(string key) => keys.GetValueOrDefault(key);

    public void RecordNonFatal(Exception exception)
    {
        nonFatals.Add(exception);
        log.Warning($"[Crash report] {exception.GetType().Name}: {exception.Message}");
    }
}
