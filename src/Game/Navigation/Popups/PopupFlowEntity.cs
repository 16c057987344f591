namespace Navigation;

/// <summary>A popup: one object for the whole scene, which can be requested any number of times.</summary>
public abstract class PopupFlowEntity : IPopupFlowEntity<PopupFlowEntity, PopupFlowEntityId>
{
    public required CommonInjectables CommonInjectables { protected get; init; }

    public required IPopupFlowManager<PopupFlowEntity, PopupFlowEntityId> PopupFlowManager { get; init; }

    public abstract PopupFlowEntityId Id { get; }

    public virtual PopupFlowPriority Priority => PopupFlowPriority.Normal;

    public virtual PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Merge;

    /// <summary>How long the popup and the dimmer wait, with input blocked, before they appear.</summary>
    public virtual TimeSpan Delay => TimeSpan.Zero;

    protected Context Container => CommonInjectables.Container;

    public void Display() => PopupFlowManager.Add(this);

    /// <summary>Requests the popup at once, whether or not anybody subscribes to the stream.</summary>
    public Observable<Unit> DisplayAndGetClosedStream() => GetClosedStream(PopupFlowManager.Add(this));

    /// <summary>Fires once, when the flow has closed and its view is gone. A later subscriber hears nothing.</summary>
    public Observable<Unit> GetClosedStream(PopupFlowToken token) =>
        PopupFlowManager.Closed.Where(closed => closed.Token == token).Take(1).AsUnitObservable();

    public abstract Task Load(PopupFlowToken token, CancellationToken cancellationToken);

    public abstract Task Open(PopupFlowToken token, int depth, CancellationToken cancellationToken);

    public abstract Task Pause(PopupFlowToken token, int backDepth, CancellationToken cancellationToken);

    public abstract Task Resume(PopupFlowToken token, int frontDepth, CancellationToken cancellationToken);

    public override string ToString() => GetType().Name;
}
