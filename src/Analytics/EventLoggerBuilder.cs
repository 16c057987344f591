using Engine.Storage;
using Platform.Device;
using Platform.Network;
using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Loops;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics;

/// <summary>Puts an event logger together from what the run provides.</summary>
public sealed class EventLoggerBuilder(
    FrameLoop loop,
    DataFolder dataFolder,
    ApplicationSettings application,
    IDeviceInfo device,
    IDeviceIdentity identity,
    IDeviceIdentifiers identifiers,
    INetwork network,
    ILocalServer localServer)
{
    /// <summary>The lock of the files that the save and send loops share, so that a test can hold it; each logger has its own otherwise.</summary>
    internal Lock? FileLock { get; init; }

    /// <summary>How long either loop waits for the file lock.</summary>
    internal TimeSpan FileLockTimeout { get; init; } = BatchFiles.LockTimeout;

    /// <summary>The logger is running when this returns.</summary>
    public EventLogger Build(AnalyticsSettings settings, string? userId = null, string? adid = null)
    {
        var files = new BatchFiles(dataFolder.Path, FileLock ?? new Lock(), FileLockTimeout);
        files.EnsureFolderForVersion(Schemas.Current);
        var preferences = Storage.Preferences.Build(files);
        var deviceHelper = new DeviceHelper(device, identity, network);
        var batchManager = new BatchManager(preferences, application, deviceHelper, loop.WallClock, UserPropertyOf.Initial(userId, adid));
        batchManager.RequestIdentifiers(identifiers);

        var uploader = new BatchUploader(loop, settings, application, network, localServer);
        var saver = new BatchSaver(loop, batchManager, files, uploader);
        return new EventLogger(loop, batchManager, saver, new BatchSender(loop, preferences, files, saver, uploader, network), uploader);
    }
}
