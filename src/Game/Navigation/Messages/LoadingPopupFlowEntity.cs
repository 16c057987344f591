namespace Navigation;

public sealed class LoadingPopupFlowExposer : PopupFlowExposer
{
    public LoadingPopupFlowExposer() =>
        Add(new Slab(Theme.Cream, Theme.PanelRadius).Padded(32)
            .With(new Column(Theme.Gap) { Kit.Spinner(), Kit.Body(Texts.Popups.Loading) }));
}

/// <summary>Asks the player to wait. The caller ends it by cancelling its token, whether it has appeared by then or not.</summary>
public sealed class LoadingPopupFlowEntity : PopupFlowEntity<LoadingPopupFlowExposer>
{
    private const float NetworkDelaySeconds = 1.5f;

    public override PopupFlowEntityId Id => PopupFlowEntityId.Loading;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Popup/LoadingPopup";

    private PopupFlowEntityDataDelegate<CancellationToken> Operations => field ??= new(this);

    public void DisplayNow(CancellationToken operationEnded) => Operations.Add(operationEnded);

    /// <summary>A quick request shows nothing at all.</summary>
    public void DisplayWithNetworkDelay(CancellationToken operationEnded) => DisplayWithDelay(operationEnded, NetworkDelaySeconds).Forget();

    protected override async Task LivingLoop(LoadingPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var operationEnded = Operations.GetLivingLoopData(token);
        await CommonInjectables.Loop.WaitUntil(
            () => operationEnded.IsCancellationRequested || !operationEnded.CanBeCanceled, cancellationToken);
        await Close(token);
    }

    private async Task DisplayWithDelay(CancellationToken operationEnded, float seconds)
    {
        await CommonInjectables.Loop.Delay(seconds, operationEnded);
        DisplayNow(operationEnded);
    }
}
