using Platform.Device;
using Platform.Store;

namespace Tavrel.AppUpdate;

/// <summary>
/// Asks the version policy first and the store second. A mandatory update always sends the player to the store page; an optional
/// one is downloaded in the background when the store allows it.
/// </summary>
public sealed class AppUpdateControllerAndroid(
    AppUpdateHelper helper, IInAppUpdates store, IPackageManager packageManager, ApplicationSettings application, FrameLoop loop, Log log)
    : IAppUpdateController, IDisposable
{
    private const string Tag = "[TavrelAppUpdate]";
    private static readonly string[] StoreInstallers =
        ["com.android.vending", "com.google.android.feedback", "com.google.android.packageinstaller"];

    private readonly CancellationTokenSource cancellationTokenSource = new();
    private IInAppUpdates? appUpdateManager;
    private bool disposed;

    public static AppUpdateError Convert(int code) =>
        code is >= 0 and <= 13 ? (AppUpdateError)code : throw new ArgumentOutOfRangeException(nameof(code), code, null);

    public int GetVersionCode() => application.VersionCode;

    public string? GetInstallerPackageName() => packageManager.GetInstallerPackageName();

    public (bool FromStore, string? Installer) SeemsToBeInstalledThroughGooglePlay()
    {
        var installer = GetInstallerPackageName();
        return (installer != null && StoreInstallers.Contains(installer, StringComparer.Ordinal), installer);
    }

    public async Task<UpdateResponse> AppUpdateCheck(bool immediateInstall)
    {
        var token = cancellationTokenSource.Token;
        try
        {
            return await CheckAsync(immediateInstall, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return new UpdateResponse(UpdateType.None, AppUpdateError.ErrorUnknown);
        }
        catch (Exception exception)
        {
            // The check is only advice: a platform that cannot answer it is noted, and the game goes on.
            log.Warning($"{Tag} {exception}");
            return new UpdateResponse(UpdateType.Error, AppUpdateError.ErrorUnknown);
        }
    }

    /// <summary>Ends a check that is still under way. Both the facade and the container call it.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            cancellationTokenSource.Cancel();
            cancellationTokenSource.Dispose();
        }
    }

    private async Task<UpdateResponse> CheckAsync(bool immediateInstall, CancellationToken token)
    {
        var currentVersionCode = GetVersionCode();
        var (priority, minimumVersionCode, targetVersionCode) = await helper.GetUpdateStatus(currentVersionCode, token);
        var seemsToHaveUpdate = !priority.HasFlag(UpdateType.NoUpdateAvailable);
        var (fromStore, installer) = SeemsToBeInstalledThroughGooglePlay();
        if (seemsToHaveUpdate && !fromStore)
        {
            log.Warning($"{Tag}: Seems not installed through PlayStore, bad InstallerPackageName: {installer} ");
            return new UpdateResponse(priority | UpdateType.GoToStore, AppUpdateError.NoError);
        }

        appUpdateManager ??= store;
        while (true)
        {
            var (info, code) = await PlayStoreAppUpdateCheck(token);
            var error = Convert(code);
            var toStore = seemsToHaveUpdate ? UpdateType.GoToStore : UpdateType.None;
            switch (error)
            {
                case >= AppUpdateError.NoErrorPartiallyAllowed and <= AppUpdateError.ErrorUpdateFailed:
                    log.Warning($"{Tag}: PlayStore update check failed with error {error}");
                    return new UpdateResponse(priority | toStore | UpdateType.Error, error);
                case AppUpdateError.ErrorStoreNotFound or AppUpdateError.ErrorAppNotOwned:
                    log.Warning($"{Tag}: Seems not installed through PlayStore, error {error}");
                    return new UpdateResponse(priority | toStore, AppUpdateError.NoError);
            }

            if (info == null)
            {
                log.Error($"{Tag} AppUpdateInfo is null without error");
                return new UpdateResponse(UpdateType.Error, AppUpdateError.NoError);
            }

            switch (info.UpdateAvailability)
            {
                case 0:
                    return new UpdateResponse(UpdateType.Error, AppUpdateError.NoError);
                case 1:
                    if (seemsToHaveUpdate)
                    {
                        log.Warning($"{Tag} Update asked but not available");
                    }

                    return new UpdateResponse(UpdateType.NoUpdateAvailable, AppUpdateError.NoError);
                case 2:
                    var offered = AppUpdateHelper.GetPriority(
                        info.AvailableVersionCode, currentVersionCode, minimumVersionCode, targetVersionCode);
                    return await TryUpdate(info, offered, immediateInstall, token);
                case 3 when info.InstallStatus is 0 or 6:
                    await loop.Delay(10, token);
                    continue;
                case 3:
                    return info.InstallStatus switch
                    {
                        1 or 2 or 4 => new UpdateResponse(priority | UpdateType.InProgress, AppUpdateError.NoError),
                        3 when immediateInstall => await Install(priority, token),
                        3 => new UpdateResponse(priority | UpdateType.DownloadComplete, AppUpdateError.NoError),
                        5 => new UpdateResponse(UpdateType.None, AppUpdateError.NoError),
                        7 => new UpdateResponse(priority, AppUpdateError.NoError),
                        var status => throw new ArgumentOutOfRangeException(nameof(info), status, "Unknown install status"),
                    };
                default:
                    throw new ArgumentOutOfRangeException(nameof(info), info.UpdateAvailability, "Unknown availability");
            }
        }
    }

    private async Task<UpdateResponse> TryUpdate(AppUpdateInfo info, UpdateType priority, bool immediateInstall, CancellationToken token)
    {
        if (priority.HasFlag(UpdateType.NoUpdateAvailable))
        {
            return new UpdateResponse(UpdateType.NoUpdateAvailable, AppUpdateError.NoError);
        }

        if (priority.HasFlag(UpdateType.MandatoryUpdateAvailable))
        {
            return new UpdateResponse(UpdateType.MandatoryUpdateAvailable | UpdateType.GoToStore, AppUpdateError.NoError);
        }

        return priority.HasFlag(UpdateType.OptionalUpdateAvailable)
            ? await TryFlexibleUpdate(info, priority, immediateInstall, token)
            : throw new ArgumentOutOfRangeException(nameof(priority), priority, null);
    }

    private async Task<UpdateResponse> TryFlexibleUpdate(AppUpdateInfo info, UpdateType priority, bool immediateInstall, CancellationToken token)
    {
        if (!info.IsFlexibleUpdateAllowed)
        {
            return new UpdateResponse(priority | UpdateType.Error, AppUpdateError.NoErrorPartiallyAllowed);
        }

        var (done, error) = await appUpdateManager!.StartFlexibleUpdateAsync(info, token);
        if (!done)
        {
            return new UpdateResponse(priority | UpdateType.Error, Convert(error));
        }

        return immediateInstall ? await Install(priority, token) : new UpdateResponse(priority, AppUpdateError.NoError);
    }

    private async Task<UpdateResponse> Install(UpdateType priority, CancellationToken token)
    {
        try
        {
            var error = Convert(await appUpdateManager!.CompleteFlexibleUpdateAsync(token));
            return error != AppUpdateError.NoError
                ? new UpdateResponse(priority | UpdateType.Error, error)
                : new UpdateResponse(UpdateType.None, AppUpdateError.NoError);
        }
        catch (OperationCanceledException)
        {
            return new UpdateResponse(UpdateType.None, AppUpdateError.NoError);
        }
        catch (Exception exception)
        {
            log.Error($"{Tag} {exception}");
            return new UpdateResponse(UpdateType.Error, AppUpdateError.ErrorInternalError);
        }
    }

    private async Task<(AppUpdateInfo? Info, int Error)> PlayStoreAppUpdateCheck(CancellationToken token)
    {
        var (info, error) = await appUpdateManager!.GetAppUpdateInfoAsync(token);
        if (info == null && error != 0)
        {
            log.Error($"{Tag} {(AppUpdateError)error}");
        }

        return (info, error);
    }
}

/// <summary>The check that the game binds: it never installs by itself, whatever it is asked.</summary>
public sealed class AppUpdateController(AppUpdateControllerAndroid delegateAppUpdateController) : IAppUpdateController, IDisposable
{
    public Task<UpdateResponse> AppUpdateCheck(bool immediateInstall) => delegateAppUpdateController.AppUpdateCheck(false);

    public void Dispose() => delegateAppUpdateController.Dispose();
}
