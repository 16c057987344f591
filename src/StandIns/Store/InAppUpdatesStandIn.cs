using Engine.Storage;
using Platform.Store;

namespace StandIns.Store;

/// <summary>
/// The store's update service, as it was last set: by default it knows of no newer build. Its state is kept in the preferences, so
/// that a download it was told of is still there at the next start.
/// </summary>
public sealed class InAppUpdatesStandIn(Preferences preferences, FrameLoop loop) : IInAppUpdates
{
    private const string Key = "stand_in.store_update.";

    public int Error { get => Get(nameof(Error), 0); set => Set(nameof(Error), value); }

    public int UpdateAvailability { get => Get(nameof(UpdateAvailability), 1); set => Set(nameof(UpdateAvailability), value); }

    public int InstallStatus { get => Get(nameof(InstallStatus), 0); set => Set(nameof(InstallStatus), value); }

    public int AvailableVersionCode { get => Get(nameof(AvailableVersionCode), 0); set => Set(nameof(AvailableVersionCode), value); }

    public bool IsFlexibleUpdateAllowed { get => Get(nameof(IsFlexibleUpdateAllowed), 1) != 0; set => Set(nameof(IsFlexibleUpdateAllowed), value ? 1 : 0); }

    /// <summary>How many times the game has asked, in this run.</summary>
    public int Requests { get; private set; }

    public async Task<(AppUpdateInfo? Info, int Error)> GetAppUpdateInfoAsync(CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        Requests++;
        return Error != 0 ? (null, Error) : (new AppUpdateInfo(UpdateAvailability, InstallStatus, AvailableVersionCode, IsFlexibleUpdateAllowed), 0);
    }

    public async Task<(bool Done, int Error)> StartFlexibleUpdateAsync(AppUpdateInfo info, CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        (UpdateAvailability, InstallStatus) = (3, 3);
        return (true, 0);
    }

    public async Task<int> CompleteFlexibleUpdateAsync(CancellationToken cancellationToken)
    {
        await loop.NextFrame(cancellationToken);
        (UpdateAvailability, InstallStatus) = (1, 5);
        return 0;
    }

    private int Get(string name, int fallback) => preferences.GetInt(Key + name, fallback);

    private void Set(string name, int value)
    {
        preferences.SetInt(Key + name, value);
        preferences.Save();
    }
}
