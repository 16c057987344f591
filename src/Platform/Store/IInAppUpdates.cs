namespace Platform.Store;

/// <summary>
/// What the store knows of a newer build. Availability: 0 undetermined, 1 none, 2 available, 3 in progress. Install status:
/// 0 undetermined, 1 pending, 2 downloading, 3 downloaded, 4 installing, 5 installed, 6 failed, 7 cancelled.
/// </summary>
public sealed record AppUpdateInfo(int UpdateAvailability, int InstallStatus, int AvailableVersionCode, bool IsFlexibleUpdateAllowed);

/// <summary>The store's service that updates the game from inside it. Its error codes run from 0 (none) to 13.</summary>
public interface IInAppUpdates
{
    Task<(AppUpdateInfo? Info, int Error)> GetAppUpdateInfoAsync(CancellationToken cancellationToken);

    /// <summary>Starts a download in the background.</summary>
    Task<(bool Done, int Error)> StartFlexibleUpdateAsync(AppUpdateInfo info, CancellationToken cancellationToken);

    /// <summary>Installs the downloaded build.</summary>
    Task<int> CompleteFlexibleUpdateAsync(CancellationToken cancellationToken);
}
