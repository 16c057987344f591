namespace Navigation;

/// <summary>
/// A popup with one view for each flow. A subclass names its id and address and writes its <see cref="LivingLoop"/>.
/// Whatever fails or is cancelled on the way, the flow gives back its block, its pause and its view, and leaves the queue.
/// </summary>
public abstract class PopupFlowEntity<T> : PopupFlowEntity where T : PopupFlowExposer
{
    private readonly Dictionary<PopupFlowToken, Flow> flows = [];

    // Back pressed while a popup loads and springs open is meant for it: it is answered once the popup is open.
    private readonly Dictionary<PopupFlowToken, IDisposable> earlyBacks = [];
    private readonly HashSet<PopupFlowToken> pendingBacks = [];

    public required CameraStackManager CameraStackManager { protected get; init; }

    public required ILoadAddressableViewHelper LoadAddressableView { protected get; init; }

    protected abstract string PopupAddress { get; }

    /// <summary>Whether input is blocked and the navigator paused while the view loads.</summary>
    protected virtual bool LoadBlockNavigation => true;

    private INavigationBlockedStream Input => CommonInjectables.NavigationBlockedStream;

    public override async Task Load(PopupFlowToken token, CancellationToken cancellationToken)
    {
        earlyBacks[token] = CommonInjectables.NativeBackStream.AnyPress.Subscribe(_ => pendingBacks.Add(token));
        LoadAddressableView.Offer(PopupAddress, CreateExposer);
        var view = await LoadAddressableView.LoadAddressableViewAsync<Node>(PopupAddress, LoadBlockNavigation, cancellationToken);
        try
        {
            var exposer = view as T ?? throw new InvalidOperationException($"Missing component {typeof(T).Name} on Popup {PopupAddress}");
            exposer.Enabled = false;
            flows[token] = new Flow(exposer, cancellationToken);
            ConfigureExposer(token, exposer);
        }
        catch
        {
            flows.Remove(token);
            ForgetEarlyBack(token);
            view.Destroy();
            throw;
        }
    }

    public override async Task Open(PopupFlowToken token, int depth, CancellationToken cancellationToken)
    {
        var flow = flows[token];
        var exposer = flow.Exposer;
        try
        {
            exposer.ViewInPlayableData.EvaluateFirstFrame();
            exposer.Enabled = true;
            exposer.SetDepth(depth);
            CameraStackManager.AddCanvasToStack(exposer);
            flow.NavigationPause = CommonInjectables.NavigationManager.Pause(GetType().FullName!);
            flow.IsActive = true;

            using var block = Input.Block();
            if (Delay > TimeSpan.Zero)
            {
                // The view is still hidden, so a press meanwhile was meant for what the player saw.
                await CommonInjectables.Loop.Delay(Delay, cancellationToken);
                pendingBacks.Remove(token);
            }

            OnBeforeOpen(token, exposer);
            await exposer.ViewInPlayableData.PlayThenWhilePlayingAsync(cancellationToken);
        }
        catch
        {
            Release(token);
            throw;
        }

        LiveAsync(exposer, token, cancellationToken).Forget();
    }

    public override Task Pause(PopupFlowToken token, int backDepth, CancellationToken cancellationToken)
    {
        if (!flows.ContainsKey(token))
        {
            Debug.LogException(new KeyNotFoundException($"Popup {Id} has no view for token {token}"));
        }

        return Move(token, backDepth, isActive: false);
    }

    public override Task Resume(PopupFlowToken token, int frontDepth, CancellationToken cancellationToken) =>
        Move(token, frontDepth, isActive: true);

    /// <summary>Whether the flow is open and not paused behind another popup.</summary>
    public bool IsActive(PopupFlowToken token) => flows.TryGetValue(token, out var flow) && flow.IsActive;

    /// <summary>Builds the view. By default the container does, which fills the parameters of its constructor.</summary>
    protected virtual T CreateExposer() => Container.Resolve<T>();

    /// <summary>Fills the view of a flow while it is still invisible.</summary>
    protected virtual void ConfigureExposer(PopupFlowToken token, T exposer)
    {
    }

    protected virtual void OnBeforeOpen(PopupFlowToken token, T exposer)
    {
    }

    /// <summary>What the popup does once it is open; it ends with <see cref="Close"/>. Only the end of the scene cancels it.</summary>
    protected abstract Task LivingLoop(T exposer, PopupFlowToken token, CancellationToken cancellationToken);

    protected virtual void OnBeforeClose(PopupFlowToken token, T exposer)
    {
    }

    protected T ExposerOf(PopupFlowToken token) => flows[token].Exposer;

    /// <summary>
    /// The first of the buttons to be pressed, after its click sound; or null for back, which only the active popup hears.
    /// </summary>
    protected Task<Button?> WaitForButtonOrBack(PopupFlowToken token, params Button[] buttons) => WaitFor(token, buttons, BackPresses(token));

    /// <summary>Back, as only the active popup hears it, for a popup that waits for more than buttons.</summary>
    protected Observable<Unit> BackPresses(PopupFlowToken token)
    {
        var back = CommonInjectables.NavigationBackStream.Values.Where(_ => IsActive(token));
        return pendingBacks.Remove(token) && IsActive(token) ? back.Prepend(Unit.Default) : back;
    }

    /// <summary>The first of the buttons to be pressed, after its click sound. Back does nothing meanwhile.</summary>
    protected async Task<Button> WaitForButton(PopupFlowToken token, params Button[] buttons) =>
        (await WaitFor(token, buttons, Observable.Never<Unit>()))!;

    /// <summary>Plays the closing animation with input blocked, then releases the flow.</summary>
    protected async Task Close(PopupFlowToken token)
    {
        if (!flows.TryGetValue(token, out var flow))
        {
            return;
        }

        using (Input.Block())
        {
            OnBeforeClose(token, flow.Exposer);
            await flow.Exposer.ViewOutPlayableData.PlayThenWhilePlayingAsync(flow.SceneEnded);
        }

        Release(token);
    }

    /// <summary>Drops the view at once, resumes the navigator and leaves the queue, which fires the closed stream.</summary>
    protected void Release(PopupFlowToken token)
    {
        ForgetEarlyBack(token);
        if (flows.Remove(token, out var flow))
        {
            CommonInjectables.NavigationManager.TryToResume(flow.NavigationPause);
            flow.Exposer.Destroy();
            PopupFlowManager.Remove(token);
        }
    }

    protected void ChangeDepth(PopupFlowToken token, int depth)
    {
        ExposerOf(token).SetDepth(depth);
        CameraStackManager.UpdateCanvasInStack(ExposerOf(token));
    }

    private Task Move(PopupFlowToken token, int depth, bool isActive)
    {
        if (flows.TryGetValue(token, out var flow))
        {
            flow.IsActive = isActive;
            foreach (var frame in flow.Exposer.FindAll<PopupFrame>())
            {
                frame.Covered = !isActive;
            }

            ChangeDepth(token, depth);
        }
        else
        {
            PopupFlowManager.Remove(token);
        }

        return Task.CompletedTask;
    }

    private async Task LiveAsync(T exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        try
        {
            await LivingLoop(exposer, token, cancellationToken);
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
            {
                Debug.LogException(new InvalidOperationException($"Living loop of Popup {Id} raises an exception", exception));
                Input.BlockNavigation(false);
            }

            Release(token);
        }
    }

    private void ForgetEarlyBack(PopupFlowToken token)
    {
        if (earlyBacks.Remove(token, out var listening))
        {
            listening.Dispose();
        }

        pendingBacks.Remove(token);
    }

    // The wait also ends with the view, so a flow that is closed from elsewhere leaves no loop behind.
    private async Task<Button?> WaitFor(PopupFlowToken token, Button[] buttons, Observable<Unit> back)
    {
        if (earlyBacks.Remove(token, out var listening))
        {
            listening.Dispose();
        }

        var flow = flows[token];
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(flow.SceneEnded, flow.Exposer.DestroyToken);
        var presses = buttons.Select(button => button.Clicked.Select(Button? (_) => button)).Append(back.Select(Button? (_) => null));
        var pressed = await presses.Merge().NextAsync(ending.Token);
        if (pressed != null)
        {
            CommonInjectables.SfxController.PlayClick();
        }

        return pressed;
    }

    private sealed record Flow(T Exposer, CancellationToken SceneEnded)
    {
        public PauseToken NavigationPause { get; set; }

        public bool IsActive { get; set; }
    }
}
