namespace Navigation;

/// <summary>An empty label leaves the button its own.</summary>
public readonly record struct ConfirmCancelPopupData(TextContent Message, TextContent ConfirmLabel, TextContent CancelLabel);

/// <summary>Asks the player a yes-or-no question.</summary>
public class ConfirmCancelWithResultNormalPriorityPopupFlowEntity
    : ConfirmCancelButtonWithResultPopupFlowEntity<
        ConfirmCancelWithResultNormalPriorityPopupFlowEntity, ConfirmCancelWithResultPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ConfirmCancelNormal;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "ConfirmCancelPopup";

    private PopupFlowEntityDataDelegate<ConfirmCancelPopupData> Questions => field ??= new(this);

    public Observable<bool> DisplayMessage(
        TextContent message, TextContent confirmMessage = default, TextContent cancelMessage = default) =>
        DisplayPopup(Questions.Add(new(message, confirmMessage, cancelMessage)));

    protected override void ConfigureExposer(PopupFlowToken token, ConfirmCancelWithResultPopupFlowExposer exposer) =>
        exposer.InitExposer(Questions.GetConfigureData(token));
}

public sealed class ConfirmCancelWithResultHighPriorityPopupFlowEntity : ConfirmCancelWithResultNormalPriorityPopupFlowEntity
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ConfirmCancelHigh;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;
}
