namespace Platform.Diagnostics;

/// <summary>Notes that go out with a crash report.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    /// <summary>Null for a key that was not set in this run.</summary>
    string? GetCustomKey(string key);

    /// <summary>Reports a fault that the game survived.</summary>
    void RecordNonFatal(Exception exception);
}

/// <summary>The notes that say who is signed in. The mail to support quotes them.</summary>
public static class CrashKeys
{
    public const string UserId = "FirebaseUserId";
    public const string ProviderId = "FirebaseProviderId";
}
