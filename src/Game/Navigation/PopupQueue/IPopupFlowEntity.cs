namespace Navigation;

/// <summary>A popup interrupts those of lower priority. Only <see cref="Extreme"/> also interrupts its equals.</summary>
public enum PopupFlowPriority
{
    Normal = 0,
    High = 1,
    Extreme = 2,
}

public enum PopupFlowDuplicationType
{
    /// <summary>A request for a popup that is already requested joins that flow.</summary>
    Merge = 0,

    /// <summary>Every request is a flow of its own.</summary>
    Additive = 1,
}

/// <summary>A popup as the queue sees it. One request to show it is a flow, named by a token.</summary>
public interface IPopupFlowEntity<TPopupFlowEntity, out TPopupFlowEntityId>
    where TPopupFlowEntity : class, IPopupFlowEntity<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntityId : struct, Enum
{
    TPopupFlowEntityId Id { get; }

    PopupFlowPriority Priority { get; }

    PopupFlowDuplicationType DuplicationType { get; }

    Task Load(PopupFlowToken token, CancellationToken cancellationToken);

    /// <summary>Ends once the popup is open. From then on it runs by itself, and leaves the queue when it is done.</summary>
    Task Open(PopupFlowToken token, int depth, CancellationToken cancellationToken);

    Task Pause(PopupFlowToken token, int backDepth, CancellationToken cancellationToken);

    Task Resume(PopupFlowToken token, int frontDepth, CancellationToken cancellationToken);
}
