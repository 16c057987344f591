namespace Teams;

/// <summary>The two messages of service trouble that the team screen and its popups show.</summary>
public sealed class TeamMessages(CommonInjectables common, SimpleMessageHighPriorityPopupFlowEntity highPriority)
{
    public static LocalizedText GenericServiceErrorMessage => Texts.Tournament.GenericServiceError;

    public static LocalizedText GenericServiceMaintenanceMessage => Texts.Tournament.GenericServiceMaintenance;

    /// <summary>Logs the exception, when there is one, and tells the player that something went wrong.</summary>
    public void ShowServiceError(Exception? exception = null)
    {
        if (exception != null)
        {
            Debug.LogException(exception);
        }

        Show(GenericServiceErrorMessage);
    }

    public void ShowServiceUnavailableError() => Show(GenericServiceMaintenanceMessage);

    public void Show(LocalizedText message) => highPriority.DisplayMessage(message).Subscribe().AddTo(common.Disposable);
}

/// <summary>The spinner of a list load: shown only once the load has taken 2 s, and hidden when it ends.</summary>
public static class LoadingSpinner
{
    private static readonly TimeSpan Delay = TimeSpan.FromSeconds(2);

    /// <param name="loadEnded">Cancelled when the load ends, however it ends.</param>
    public static async Task ShowWhileSlowAsync(FrameLoop loop, Node spinner, CancellationToken loadEnded)
    {
        try
        {
            await loop.Delay(Delay, loadEnded);
            spinner.Active = true;
            await loop.WaitUntil(() => false, loadEnded);
        }
        catch (OperationCanceledException)
        {
            spinner.Active = false;
        }
    }
}
