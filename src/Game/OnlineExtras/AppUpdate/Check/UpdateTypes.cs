namespace Tavrel.AppUpdate;

/// <summary>What an update check found. A response may carry several, such as 72, a mandatory update in the store.</summary>
[Flags]
public enum UpdateType
{
    None = 0,
    Error = 2,
    NoUpdateAvailable = 4,
    MandatoryUpdateAvailable = 8,
    OptionalUpdateAvailable = 16,
    DownloadComplete = 32,
    GoToStore = 64,
    InProgress = 128,
}

/// <summary>The store's error codes, value for value.</summary>
public enum AppUpdateError
{
    NoError = 0,
    NoErrorPartiallyAllowed = 1,
    ErrorUnknown = 2,
    ErrorApiNotAvailable = 3,
    ErrorInvalidRequest = 4,
    ErrorUpdateUnavailable = 5,
    ErrorUpdateNotAllowed = 6,
    ErrorDownloadNotPresent = 7,
    ErrorUpdateInProgress = 8,
    ErrorInternalError = 9,
    ErrorUserCanceled = 10,
    ErrorUpdateFailed = 11,
    ErrorStoreNotFound = 12,
    ErrorAppNotOwned = 13,
}

public readonly record struct UpdateResponse(UpdateType Type, AppUpdateError ErrorCode)
{
    public override string ToString() => $"Type: {Type}, ErrorCode: {ErrorCode}";
}

public interface IAppUpdateController
{
    Task<UpdateResponse> AppUpdateCheck(bool immediateInstall);
}

/// <summary>Where the version-policy files are. An empty address is the server inside the game.</summary>
public sealed record VersionPolicySettings(string Url, string StageUrl, bool Staging);
