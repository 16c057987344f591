namespace Navigation;

/// <summary>
/// Tells the player something. Every message is a popup of its own, and each returned stream fires when that one has closed.
/// </summary>
public class SimpleMessageNormalPriorityPopupFlowEntity : PopupFlowEntity<SimpleMessagePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.SimpleMessageNormal;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "SimpleMessagePopup";

    private PopupFlowEntityDataDelegate<TextContent> Messages => field ??= new(this);

    public Observable<Unit> DisplayMessage(TextContent message) => Messages.Display(message);

    public Observable<Unit> DisplayMessage(SimpleMessage message) => DisplayMessage(message.Message);

    public Observable<Unit> DisplayMessage(SimpleLocalizedMessage message) =>
        DisplayMessage(new LocalizedText(message.TableName, message.MessageKey));

    public Observable<Unit> DisplayMessage(SimpleLocalizedParamMessage message) =>
        DisplayMessage(new LocalizedText(message.TableName, message.MessageKey).With(message.MessageParam));

    protected override void ConfigureExposer(PopupFlowToken token, SimpleMessagePopupFlowExposer exposer) =>
        exposer.InitExposer(Messages.GetConfigureData(token));

    protected override async Task LivingLoop(
        SimpleMessagePopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.CloseButton);
        await Close(token);
    }
}

public sealed class SimpleMessageHighPriorityPopupFlowEntity : SimpleMessageNormalPriorityPopupFlowEntity
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.SimpleMessageHigh;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;
}

public sealed class SimpleMessageExtremePriorityPopupFlowEntity : SimpleMessageNormalPriorityPopupFlowEntity
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.SimpleMessageExtreme;

    public override PopupFlowPriority Priority => PopupFlowPriority.Extreme;
}

public sealed class SimpleMessageWithTitlePopupFlowEntity : PopupFlowEntity<SimpleMessageWithTitlePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.SimpleMessageWithTitle;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "SimpleMessageWithTitlePopup";

    private PopupFlowEntityDataDelegate<SimpleMessage> Messages => field ??= new(this);

    public Observable<Unit> DisplayMessage(SimpleMessage message) => Messages.Display(message);

    protected override void ConfigureExposer(PopupFlowToken token, SimpleMessageWithTitlePopupFlowExposer exposer)
    {
        var (title, message) = Messages.GetConfigureData(token);
        exposer.InitExposer(message, title);
    }

    protected override async Task LivingLoop(
        SimpleMessageWithTitlePopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.CloseButton);
        await Close(token);
    }
}
