namespace Navigation;

/// <summary>The dimmer behind the active popup. It keeps the pointer from everything under it.</summary>
public sealed class BackgroundPopupExposer : LayerExposer
{
    private readonly Box dimmer = new(Theme.Dimmer) { BlocksPointer = true };

    public BackgroundPopupExposer() : base(SortingOrders.PopupBackground)
    {
        Enabled = false;
        AddBackdrop(dimmer);
    }

    protected override Timeline CreateViewIn() => Motion.FadeIn(dimmer);

    protected override Timeline CreateViewOut() => Motion.FadeOut(dimmer);
}

/// <summary>Shows the dimmer while any popup is active. It stays put when one popup follows another.</summary>
public sealed class BackgroundPopupController(BackgroundPopupExposer exposer, PopupManager popupFlowManager, FrameLoop loop)
    : AbstractController<BackgroundPopupController>
{
    protected override void InitializeController() => popupFlowManager.ActiveFlow
        .Select(flow => flow.PopupFlowEntity?.Delay)
        .DistinctUntilChanged()
        .SubscribeAwait(
            (delay, superseded) => delay is { } wait ? ShowAsync(wait, superseded) : HideAsync(superseded), AwaitOperation.Switch)
        .AddTo(Disposable);

    private async ValueTask ShowAsync(TimeSpan delay, CancellationToken cancellationToken)
    {
        if (delay > TimeSpan.Zero)
        {
            await loop.Delay(delay, cancellationToken);
        }

        exposer.ViewInPlayableData.Play(WrapMode.Hold);
        exposer.Enabled = exposer.ReceivesPointer = true;
    }

    private async ValueTask HideAsync(CancellationToken cancellationToken)
    {
        exposer.ReceivesPointer = false;
        await exposer.ViewOutPlayableData.PlayThenWhilePlayingAsync(cancellationToken);
        exposer.Enabled = false;
    }
}
