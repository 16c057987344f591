using Tavrel.AppUpdate;

namespace AppUpdate;

/// <summary>What the start-up's update check left for the home screen; it is offered once.</summary>
public sealed class PendingStoreUpdate
{
    public UpdateType? ShouldGoToStore { get; set; }

    public UpdateType? Take()
    {
        var pending = ShouldGoToStore;
        ShouldGoToStore = null;
        return pending;
    }
}

/// <summary>
/// Starts the update check as start-up begins, beside its loading: on a desktop a wait for the first frame would only make
/// start-up longer. Start-up then waits a little for it, since it ends with its scene: a check cut short would offer nothing.
/// </summary>
public sealed class StoreUpdateStartup(
    IAppUpdateController appUpdateController, AppUpdateHelper helper, PendingStoreUpdate pending, FrameLoop loop, Log log)
    : AbstractController<StoreUpdateStartup>
{
    private const string UpdateTag = "[TavrelAppUpdate]";
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    private Task checking = Task.CompletedTask;

    /// <summary>Ends when the check has, or when start-up has waited long enough for it.</summary>
    public async Task WaitAsync(CancellationToken cancellationToken)
    {
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var timeout = loop.Delay(LongestWait, bound.Token);
        await Task.WhenAny(WaitForCheckAsync(), timeout);
        bound.Cancel();
        cancellationToken.ThrowIfCancellationRequested();
    }

    private async Task WaitForCheckAsync()
    {
        await checking;
        await helper.Refreshing;
    }

    protected override void InitializeController()
    {
        checking = CheckAsync(Lifetime);
        checking.Forget();
    }

    private async Task CheckAsync(CancellationToken cancellationToken)
    {
        UpdateResponse response;
        do
        {
            response = await appUpdateController.AppUpdateCheck(false);
        }
        while (response is { ErrorCode: AppUpdateError.ErrorUserCanceled } && response.Type.HasFlag(UpdateType.MandatoryUpdateAvailable | UpdateType.Error)
            && !cancellationToken.IsCancellationRequested);

        if (response.Type.HasFlag(UpdateType.Error))
        {
            log.Warning($"{UpdateTag} {response}");
        }

        if (response.Type.HasFlag(UpdateType.GoToStore))
        {
            pending.ShouldGoToStore = response.Type.HasFlag(UpdateType.MandatoryUpdateAvailable)
                ? UpdateType.MandatoryUpdateAvailable
                : UpdateType.OptionalUpdateAvailable;
        }
    }
}
