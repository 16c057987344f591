namespace Teams;

/// <summary>The two messages of service trouble that the team screen and its popups show.</summary>
public sealed class TeamMessages(CommonInjectables common, SimpleMessageHighPriorityPopupFlowEntity highPriority)
{
    public static LocalizedText GenericServiceErrorMessage => Texts.League.GenericServiceError;

    public static LocalizedText GenericServiceMaintenanceMessage => Texts.League.GenericServiceMaintenance;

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
