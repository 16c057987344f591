namespace Navigation;

/// <summary>A popup that starts with the scene and answers its show stream, if it is bound with one.</summary>
public abstract class ButtonPopupFlowEntity<TEntity, TExposer> : PopupFlowEntity<TExposer>, IInitializable
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer
{
    protected IShowPopupFlowStream<TEntity, TExposer>? ShowPopupStream => Container.TryResolve<IShowPopupFlowStream<TEntity, TExposer>>();

    public virtual void Initialize() => ShowPopupStream?.Subscribe(_ => Display()).AddTo(CommonInjectables.Disposable);

    public virtual Observable<Unit> DisplayPopup() => DisplayAndGetClosedStream();
}

/// <summary>A popup that only waits for its close button, or for back.</summary>
public abstract class CloseButtonPopupFlowEntity<TEntity, TExposer> : ButtonPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, [exposer.CloseButton, .. exposer.FrameCloseButtons]);
        await Close(token);
    }
}

/// <summary>A screen's explanation: it also opens from the header's help button while that screen is shown.</summary>
public abstract class ScreenHelpPopupFlowEntity<TEntity, TExposer> : CloseButtonPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    protected abstract ViewEntityId Screen { get; }

    public override void Initialize() => (ShowPopupStream?.Values ?? Observable.Never<Unit>())
        .Merge(CommonInjectables.HeaderExposer.HelpButton.Button.Clicked.Where(_ => CommonInjectables.ActiveView.Value == Screen))
        .Subscribe(_ => Display())
        .AddTo(CommonInjectables.Disposable);
}

/// <summary>What follows a press on a confirm or cancel button.</summary>
public readonly record struct PopupAnswer(bool Done, bool PlayClose)
{
    public static PopupAnswer Close => new(Done: true, PlayClose: true);

    public static PopupAnswer KeepWaiting => new(Done: false, PlayClose: false);

    /// <summary>No more presses are awaited, and the subclass closes the popup itself.</summary>
    public static PopupAnswer LeaveOpen => new(Done: true, PlayClose: false);
}

/// <summary>A popup with a choice. Back, and the cross on its frame, count as cancel.</summary>
public abstract class ConfirmCancelButtonPopupFlowEntity<TEntity, TExposer> : ButtonPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    protected virtual ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken) => new(PopupAnswer.Close);

    protected virtual ValueTask<PopupAnswer> OnCancel(PopupFlowToken token, CancellationToken cancellationToken) => new(PopupAnswer.Close);

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        bool confirmed;
        PopupAnswer answer;
        do
        {
            var pressed = await WaitForButtonOrBack(token, [exposer.ConfirmButton, exposer.CancelButton, .. exposer.FrameCloseButtons]);
            confirmed = pressed == exposer.ConfirmButton;
            answer = await (confirmed ? OnConfirm(token, cancellationToken) : OnCancel(token, cancellationToken));
        }
        while (!answer.Done);

        OnDecided(token, confirmed);
        if (answer.PlayClose)
        {
            await Close(token);
        }
    }

    private protected virtual void OnDecided(PopupFlowToken token, bool confirmed)
    {
    }
}

/// <summary>A choice that answers its caller: true only for the confirm button.</summary>
public abstract class ConfirmCancelButtonWithResultPopupFlowEntity<TEntity, TExposer>
    : ConfirmCancelButtonPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    private readonly Dictionary<PopupFlowToken, bool> results = [];

    /// <summary>The answer, once the popup has closed. With an empty token this requests the popup too.</summary>
    public virtual Observable<bool> DisplayPopup(PopupFlowToken token)
    {
        var flow = token.HasValue ? token : PopupFlowManager.Add(this);
        return GetClosedStream(flow).Select(_ => TakeResult(flow));
    }

    private protected override void OnDecided(PopupFlowToken token, bool confirmed) => results[token] = confirmed;

    private bool TakeResult(PopupFlowToken token)
    {
        // A popup that the game closed, as a scene change does, was answered by nobody: that is a no.
        if (!results.Remove(token, out var confirmed))
        {
            Debug.LogWarning($"{typeof(TEntity).Name} closed without an answer, which counts as no.");
        }

        return confirmed;
    }
}
