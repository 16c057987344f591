using Platform.Diagnostics;

namespace StandIns.Diagnostics;

/// <summary>No report leaves this computer, so the notes only last for the run.</summary>
public sealed class CrashReporterStandIn : ICrashReporter
{
    private readonly Dictionary<string, string> keys = [];

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public string? GetCustomKey(string key) => keys.GetValueOrDefault(key);
}
