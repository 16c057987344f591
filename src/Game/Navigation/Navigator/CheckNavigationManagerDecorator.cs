using Navigation.Exceptions;
using static Navigation.TransitionState;

namespace Navigation;

/// <summary>
/// Wraps a navigator and raises a <see cref="TransitionException"/> for a report from the wrong screen or in the wrong step.
/// </summary>
public class CheckNavigationManagerDecorator<TViewEntity, TViewEntityId>(
    INavigationManager<TViewEntity, TViewEntityId> uncheckedManager, Log log) : INavigationManager<TViewEntity, TViewEntityId>
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    /// <summary>Raised with each report out of turn, before it is thrown, for whoever must hear of it even where it is caught.</summary>
    public event Action<TransitionException>? Complained;

    public ViewState<TViewEntity, TViewEntityId> Value => uncheckedManager.Value;

    public bool HasValue => uncheckedManager.HasValue;

    public Observable<ViewState<TViewEntity, TViewEntityId>> States => uncheckedManager.States;

    public bool IsPaused => uncheckedManager.IsPaused;

    public TransitionResult CanTransitTo(TViewEntity to, TViewEntity? from, bool isBack) => uncheckedManager.CanTransitTo(to, from, isBack);

    public TransitionResult TransitTo(TViewEntity to, TViewEntity? from, bool isBack, bool ignorePause)
    {
        var result = uncheckedManager.TransitTo(to, from, isBack, ignorePause);
        if (result == TransitionResult.InvalidIsPaused && ignorePause)
        {
            log.Warning($"TransitTo failed due to {result} but ignorePause is true");
        }

        if (result != TransitionResult.Valid)
        {
            log.Warning($"TransitTo failed due to {result}");
        }

        return result;
    }

    public void InformClosingWarmupComplete(TViewEntity view) =>
        FromLeaving(view, NavigationState.WaitingClosingWarmup).InformClosingWarmupComplete(view);

    public void InformOpeningWarmupComplete(TViewEntity view) =>
        FromArriving(view, NavigationState.WaitingOpeningWarmup).InformOpeningWarmupComplete(view);

    public void InformOpeningWarmupFailed(TViewEntity view) =>
        FromArriving(view, NavigationState.WaitingOpeningWarmup).InformOpeningWarmupFailed(view);

    public void InformClosed(TViewEntity view)
    {
        var state = StateIn(NavigationState.Transiting);
        var (arriving, leaving) = (state.CurrentTransitionState, state.FromTransitionState);
        Require(view.Equals(state.From), $"The view {view} is not closing, {state.From} is.");
        Require(leaving == Closing, $"Closed call when not in {Closing} on {view}, actually is in {leaving}");
        var (isInOrder, complaint) = state.TransitionType switch
        {
            TransitionType.Cross => (arriving is Opening or Opened, $"Opening view is not in {Opened} or {Opening}"),
            TransitionType.OpenClose => (arriving is Opened, $"Opened view is not in {Opened}"),
            _ => (arriving is WaitForOpening, $"View to open is not in {WaitForOpening}"),
        };
        Require(isInOrder, $"{complaint}, actually is in {arriving}");
        uncheckedManager.InformClosed(view);
    }

    public void InformOpened(TViewEntity view)
    {
        var state = StateIn(NavigationState.Transiting);
        var (arriving, leaving) = (state.CurrentTransitionState, state.FromTransitionState);
        Require(view.Equals(state.Current), $"The view {view} is not opening, {state.Current} is.");
        Require(arriving == Opening, $"Opened call when not {Opening} on {view}, actually is in {arriving}");
        var (isInOrder, complaint) = state.TransitionType switch
        {
            TransitionType.Cross => (leaving is Closing or Closed or None, $"Closing view is not in {Closed}, {Closing} or {None}"),
            TransitionType.OpenClose => (leaving is WaitForClosing or None, $"View to close is not in {WaitForClosing} or {None}"),
            _ => (leaving is Closed or None, $"Closed view is not in {Closed} or {None}"),
        };
        Require(isInOrder, $"{complaint}, actually is in {leaving}");
        uncheckedManager.InformOpened(view);
    }

    public void InformClosedValidationComplete(TViewEntity view, bool stopProcess) =>
        FromLeaving(view, NavigationState.WaitingClosedValidation).InformClosedValidationComplete(view, stopProcess);

    public void InformOpenedValidationContinue(TViewEntity view) =>
        FromArriving(view, NavigationState.WaitingOpenedValidation).InformOpenedValidationContinue(view);

    public void InformOpenedValidationComplete(TViewEntity view) =>
        FromArriving(view, NavigationState.WaitingOpenedValidation).InformOpenedValidationComplete(view);

    public void InformOpenedValidationCompleteAndOverrideHistory(TViewEntity view, TViewEntity overrideFrom) =>
        FromArriving(view, NavigationState.WaitingOpenedValidation).InformOpenedValidationCompleteAndOverrideHistory(view, overrideFrom);

    public PauseToken Pause(string id) => uncheckedManager.Pause(id);

    public bool TryToResume(PauseToken token) => uncheckedManager.TryToResume(token);

    public string GetPauseIds() => uncheckedManager.GetPauseIds();

    private void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            var exception = new TransitionException(complaint);
            Complained?.Invoke(exception);
            throw exception;
        }
    }

    private INavigationManager<TViewEntity, TViewEntityId> FromLeaving(TViewEntity view, NavigationState step)
    {
        var from = StateIn(step).From;
        Require(view.Equals(from), $"Bad from view, is {view}, should be {from}");
        return uncheckedManager;
    }

    private INavigationManager<TViewEntity, TViewEntityId> FromArriving(TViewEntity view, NavigationState step)
    {
        var current = StateIn(step).Current;
        Require(view.Equals(current), $"Bad current view, is {view}, should be {current}");
        return uncheckedManager;
    }

    private ViewState<TViewEntity, TViewEntityId> StateIn(NavigationState step)
    {
        Require(HasValue, "No view state available");
        Require(Value.NavigationState == step, $"NavigationState state should be at {step} but is in {Value.NavigationState}");
        return Value;
    }
}
