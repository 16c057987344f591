namespace Navigation;

/// <summary>
/// A popup that belongs to one screen and bypasses the queue. It shows and hides itself, and pauses the navigator in between.
/// It brings its own backdrop, if it wants one.
/// </summary>
public abstract class PopupBase : LayerExposer
{
    private PauseToken navigationPause;

    protected PopupBase(CommonInjectables commonInjectables, int sortingOrder) : base(sortingOrder)
    {
        CommonInjectables = commonInjectables;
        Active = false;
    }

    public bool IsOpen => navigationPause.IsValid;

    protected CommonInjectables CommonInjectables { get; }

    protected async Task DisplayPopup(PlayableAssetData viewIn, bool acceptDuplicate, bool blockNavigation)
    {
        if (IsOpen && !acceptDuplicate)
        {
            Debug.LogError($"Trying to open popup on another with same instance. {GetType().Name}");
        }

        CommonInjectables.NavigationManager.TryToResume(navigationPause);
        navigationPause = CommonInjectables.NavigationManager.Pause(GetType().Name);
        Active = true;
        await PlayAsync(viewIn, blockNavigation);
    }

    protected async Task ClosePopup(PlayableAssetData viewOut, bool blockNavigation)
    {
        if (!IsOpen)
        {
            Debug.LogError($"Trying to close popup that is not visible. {GetType().Name}");
            return;
        }

        await PlayAsync(viewOut, blockNavigation);
        Active = false;
        CommonInjectables.NavigationManager.TryToResume(navigationPause);
        navigationPause = default;
    }

    protected override void OnDestroyed()
    {
        if (IsOpen)
        {
            CommonInjectables.NavigationManager.TryToResume(navigationPause);
        }
    }

    // Fading the whole layer takes a backdrop along.
    protected override Timeline CreateViewIn() => Motion.PopupIn(Content).Include(Motion.FadeIn(this));

    protected override Timeline CreateViewOut() => Motion.PopupOut(Content).Include(Motion.FadeOut(this));

    private async Task PlayAsync(PlayableAssetData timeline, bool blockNavigation)
    {
        using var block = blockNavigation ? CommonInjectables.NavigationBlockedStream.Block() : null;
        await timeline.PlayThenWhilePlayingAsync(DestroyToken);
    }
}

/// <summary>Such a popup with its own timelines. Bind it as a scene view, or add it to the canvas of its screen.</summary>
public abstract class PopupCameraExposerBase(CommonInjectables commonInjectables, int sortingOrder = SortingOrders.ScreenPopup)
    : PopupBase(commonInjectables, sortingOrder)
{
    private CameraStackManager CameraStack => CommonInjectables.Container.Resolve<CameraStackManager>();

    /// <summary>Ends once the popup is open.</summary>
    public Task DisplayPopup(bool acceptDuplicate = false, bool blockNavigation = true, bool swapHeaderCamera = false)
    {
        CameraStack.AddCanvasToStack(this);
        if (swapHeaderCamera)
        {
            CameraStackUtils.SetFromCameraToFront(CameraStack.BaseCamera, OverlayCamera, CommonInjectables.HeaderExposer.OverlayCamera);
        }

        return DisplayPopup(ViewInPlayableData, acceptDuplicate, blockNavigation);
    }

    /// <summary>Ends once the popup is gone.</summary>
    public async Task ClosePopup(bool blockNavigation = true, bool swapHeaderCamera = false)
    {
        await ClosePopup(ViewOutPlayableData, blockNavigation);
        if (swapHeaderCamera)
        {
            CameraStack.UpdateCanvasInStack(CommonInjectables.HeaderExposer);
        }
    }
}
