namespace Navigation;

/// <summary>
/// A screen as the navigator sees it. Each call starts one step of a transition; the screen ends the step with the matching
/// report on the navigator, inside the call or later.
/// </summary>
public interface IViewEntity<TViewEntity, out TViewEntityId>
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    TViewEntityId Id { get; }

    TransitionType GetTransitionType(TViewEntity? from);

    void WarmupOpen(TViewEntity? from);

    void Open(TViewEntity? from);

    void WarmupClose(TViewEntity to);

    void Close(TViewEntity to);

    void WaitForClosedValidation(TViewEntity to);

    /// <summary>When the screen has asked to be validated again, <paramref name="from"/> is the screen itself.</summary>
    void WaitForOpenedValidation(TViewEntity? from);
}
