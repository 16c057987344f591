namespace Navigation;

/// <summary>Decides which popup is on screen.</summary>
public interface IPopupFlowManager<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntity : class, IPopupFlowEntity<TPopupFlowEntity, TPopupFlowEntityId>
    where TPopupFlowEntityId : struct, Enum
{
    /// <summary>The active flow: the one on screen, or being loaded and opened.</summary>
    PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId> Value { get; }

    bool HasValue { get; }

    /// <summary>The active flow at once, then every change.</summary>
    Observable<PopupFlowState<TPopupFlowEntity, TPopupFlowEntityId>> ActiveFlow { get; }

    /// <summary>Each flow as it is removed, before the next is chosen. Nothing is replayed.</summary>
    Observable<PopupFlowClosedData<TPopupFlowEntity, TPopupFlowEntityId>> Closed { get; }

    /// <summary>Requests a popup. It never loads before the end of the frame.</summary>
    PopupFlowToken Add(TPopupFlowEntity entity);

    void Remove(PopupFlowToken token);
}
