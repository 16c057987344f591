namespace LevelScreen;

/// <summary>The invitation to an event that has begun: taking part opens the event's level at once.</summary>
public abstract class EventInvitationPopupFlowEntity<TEntity, TExposer>(GameViewEntity gameViewEntity)
    : ConfirmCancelButtonWithResultPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    private bool confirmed;

    protected override ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        confirmed = true;
        return base.OnConfirm(token, cancellationToken);
    }

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        confirmed = false;
        await base.LivingLoop(exposer, token, cancellationToken);
        if (confirmed)
        {
            gameViewEntity.GoFromEventPopup();
        }
    }
}
