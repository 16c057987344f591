namespace Tavrel.Analytics;

/// <param name="Url">The production host; empty for the server on this computer.</param>
/// <param name="DevelopmentUrl">The host outside production, likewise.</param>
public sealed record AnalyticsSettings(string ApiKey, bool IsProductionMode = true, string Url = "", string DevelopmentUrl = "")
{
    public string Host => IsProductionMode ? Url : DevelopmentUrl;

    /// <summary>Without the key, so that it is safe to log.</summary>
    public override string ToString() => $"Analytics at \"{Host}\"";
}
