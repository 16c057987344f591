namespace NavigationContext;

public enum PopupEntityId
{
    None = 0,
}

public interface IPopupEntity<T>
{
    int Id { get; }

    Observable<Unit> DisplayPopup();

    void PostLoadInit();
}

/// <summary>The view of a <see cref="PopupEntity{T}"/>.</summary>
public abstract class AddressablePopupCameraExposerBase(CommonInjectables commonInjectables) : PopupCameraExposerBase(commonInjectables);

/// <summary>
/// A popup outside the queue that lasts as long as its view's opening animation. One that waits for the player is a
/// <see cref="PopupFlowEntity{T}"/>.
/// </summary>
public abstract class PopupEntity<T>(IStream<Unit>? toPopupStream = null) : AbstractController<PopupEntity<T>>, IPopupEntity<T>
    where T : AddressablePopupCameraExposerBase
{
    public required CommonInjectables CommonInjectables { protected get; init; }

    public required ILoadAddressableViewHelper LoadAddressableView { protected get; init; }

    public int Id => (int)PopupEntityId;

    public bool IsVisible => Exposer != null;

    public T? Exposer { get; private set; }

    protected abstract string PopupAddress { get; }

    protected abstract PopupEntityId PopupEntityId { get; }

    /// <summary>Shows the popup to each subscriber, and fires when its view is gone.</summary>
    public virtual Observable<Unit> DisplayPopup() => Observable.FromAsync(DisplayAsync);

    public virtual void PostLoadInit()
    {
    }

    protected virtual T CreateExposer() => CommonInjectables.Container.Resolve<T>();

    protected override void InitializeController() =>
        toPopupStream?.Values.Select(_ => DisplayPopup()).Switch().Subscribe().AddTo(Disposable);

    private async ValueTask DisplayAsync(CancellationToken cancellationToken)
    {
        if (IsVisible)
        {
            Debug.LogError($"Trying to open already open popup : {PopupEntityId}");
            return;
        }

        LoadAddressableView.Offer(PopupAddress, CreateExposer);
        var view = Exposer = await LoadAddressableView.LoadAddressableViewAsync<T>(PopupAddress, blockNavigation: true, cancellationToken);
        try
        {
            PostLoadInit();
            await view.DisplayPopup();
        }
        finally
        {
            Exposer = null;
            view.Destroy();
        }
    }
}
