using Platform.Diagnostics;

namespace StandIns.Diagnostics;

/// <summary>Remembers for the run what it was told. Nothing leaves this computer.</summary>
public sealed class BackendAnalyticsRecorder : IBackendAnalytics
{
    public string? UserId { get; private set; }

    public Dictionary<string, string> UserProperties { get; } = [];

    public List<(string Name, IReadOnlyList<(string Name, object Value)> Parameters)> Events { get; } = [];

    public void SetUserId(string userId) => UserId = userId;

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters) => Events.Add((name, parameters));
}
