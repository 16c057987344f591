namespace Navigation;

/// <summary>A screen whose view is loaded when it opens and released when it closes.</summary>
public abstract class AddressableViewEntity<TExposer> : ViewEntity where TExposer : Node, IAddressableViewExposer
{
    private TExposer? view;

    public required CameraStackManager CameraStackManager { protected get; init; }

    public required ILoadAddressableViewHelper LoadAddressableView { protected get; init; }

    public bool IsLoaded => view != null;

    /// <summary>There from <see cref="AddressableLoaded"/> until the screen has closed.</summary>
    public TExposer ViewExposer => view ?? throw new InvalidOperationException($"The view of {this} is not loaded.");

    protected abstract string Address { get; }

    public override void WarmupOpen(ViewEntity? from)
    {
        if (IsLoaded)
        {
            Show();
            InformOpeningWarmupComplete();
        }
        else
        {
            LoadAsync().Forget();
        }
    }

    public override void Open(ViewEntity? from) => PlayOpen(ViewExposer.ViewInPlayableData);

    public override void Close(ViewEntity to) =>
        After(ViewExposer.ViewOutPlayableData.PlayThenWhilePlayingAsObservable(), blockNavigation: true, () => FinishClosing(to));

    /// <summary>Builds the view. By default the container does, which fills the parameters of its constructor.</summary>
    protected virtual TExposer CreateExposer() => CommonInjectables.Container.Resolve<TExposer>();

    /// <summary>A new view is ready to be filled. An override ends, now or later, with the report of the opening warm-up.</summary>
    protected virtual void AddressableLoaded() => InformOpeningWarmupComplete();

    protected virtual bool ShouldReleaseWhenGoingTo(ViewEntity to) => true;

    protected void Release()
    {
        if (view is { } released)
        {
            view = null;
            released.Destroy();
        }
    }

    private async Task LoadAsync()
    {
        try
        {
            LoadAddressableView.Offer(Address, CreateExposer);
            view = await LoadAddressableView.LoadAddressableViewAsync<TExposer>(Address, blockNavigation: true, Lifetime);
            Show();
            AddressableLoaded();
        }
        catch (Exception exception) when (!Lifetime.IsCancellationRequested
            && NavigationManager.Value.NavigationState == NavigationState.WaitingOpeningWarmup)
        {
            Debug.LogException(exception);
            Release();
            InformOpeningWarmupFailed();
        }
    }

    private void Show()
    {
        ViewExposer.ViewInPlayableData.EvaluateFirstFrame();
        ViewExposer.Active = true;
        CameraStackManager.AddCanvasToStack(ViewExposer.Canvas);
    }

    private void FinishClosing(ViewEntity to)
    {
        CameraStackManager.RemoveCanvasFromStack(ViewExposer.Canvas);
        ViewExposer.Active = false;
        if (ShouldReleaseWhenGoingTo(to))
        {
            Release();
        }

        InformClosed();
    }
}
