namespace Platform.Diagnostics;

/// <summary>The hosted backend's own analytics.</summary>
public interface IBackendAnalytics
{
    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters);
}
