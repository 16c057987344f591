using Tavrel.AppUpdate;

namespace AppUpdate;

/// <summary>What the update check found for the home screen; it is offered once.</summary>
public sealed class PendingStoreUpdate
{
    public UpdateType? ShouldGoToStore { get; set; }

    /// <summary>Ends when the check has, or when it has been waited for long enough.</summary>
    public Task Settled { get; set; } = Task.CompletedTask;

    public UpdateType? Take()
    {
        var pending = ShouldGoToStore;
        ShouldGoToStore = null;
        return pending;
    }
}

/// <summary>
/// Runs the update check as the game starts, beside start-up's loading, so that neither waits for the other. The home screen waits
/// a little for what it finds, since a check that nobody waits for would offer nothing.
/// </summary>
public sealed class StoreUpdateStartup(
    IAppUpdateController appUpdateController, AppUpdateHelper helper, PendingStoreUpdate pending, FrameLoop loop, Log log)
    : AbstractController<StoreUpdateStartup>
{
    private const string UpdateTag = "[TavrelAppUpdate]";
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    protected override void InitializeController()
    {
        var checking = CheckAsync(Lifetime);
        checking.Forget();
        pending.Settled = SettleAsync(checking, Lifetime);
    }

    private async Task SettleAsync(Task checking, CancellationToken cancellationToken)
    {
        using var bound = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        await Task.WhenAny(WaitForCheckAsync(), loop.Delay(LongestWait, bound.Token));
        bound.Cancel();

        async Task WaitForCheckAsync()
        {
            await checking;
            await helper.Refreshing;
        }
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
