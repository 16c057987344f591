using Navigation.Exceptions;

namespace Navigation;

/// <summary>
/// The transition machine. It is re-entrant: a screen or a subscriber may report from inside the call that started its step.
/// It trusts the reports; <see cref="CheckNavigationManagerDecorator{TViewEntity, TViewEntityId}"/> verifies them.
/// </summary>
public class NavigationManager<TViewEntity, TViewEntityId>
    : INavigationManager<TViewEntity, TViewEntityId>, INavigationHistory<TViewEntity, TViewEntityId>
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    private readonly Log log;
    private readonly ReactiveProperty<ViewState<TViewEntity, TViewEntityId>> viewState = new();
    private readonly List<TViewEntity> history = [];
    private readonly ReactiveProperty<IReadOnlyList<TViewEntity>> historyProperty;
    private readonly Dictionary<PauseToken, string> pendingTokens = [];
    private TViewEntity[] historyBeforeTransition = [];
    private int tokenCounter;

    public NavigationManager(Log log)
    {
        this.log = log;
        historyProperty = new(history);
    }

    public ViewState<TViewEntity, TViewEntityId> Value => viewState.Value;

    public bool HasValue => Value.HasValue;

    public Observable<ViewState<TViewEntity, TViewEntityId>> States => viewState;

    public ReadOnlyReactiveProperty<IReadOnlyList<TViewEntity>> History => historyProperty;

    public bool IsPaused => pendingTokens.Count > 0;

    private TViewEntity? BackTarget => history.Count >= 2 ? history[^2] : null;

    public TransitionResult CanTransitTo(TViewEntity to, TViewEntity? from, bool isBack)
    {
        ArgumentNullException.ThrowIfNull(to);
        var state = Value;
        var result = state.HasValue switch
        {
            _ when isBack && from == null => TransitionResult.InvalidWrongFrom,
            _ when isBack && history.Count < 2 => TransitionResult.InvalidNoBackAvailable,
            true when state.NavigationState != NavigationState.ReadyToTransit => TransitionResult.InvalidIsTransiting,
            true when IsSame(to, state.Current) => TransitionResult.InvalidGoToSelf,
            true when isBack && !IsSame(from, state.Current) => TransitionResult.InvalidWrongFrom,
            false when from != null => TransitionResult.InvalidWrongFrom,
            _ when IsPaused => TransitionResult.InvalidIsPaused,
            _ => TransitionResult.Valid,
        };

        if (result == TransitionResult.Valid && state.IsPaused)
        {
            log.Exception(new TransitionException($"CurrentState is paused but no token active {state}"));
            return TransitionResult.InvalidIsPaused;
        }

        return result;
    }

    public TransitionResult TransitTo(TViewEntity to, TViewEntity? from, bool isBack, bool ignorePause)
    {
        var result = CanTransitTo(to, from, isBack);
        if (result == TransitionResult.InvalidIsPaused && ignorePause)
        {
            var fromName = from?.Id.ToString() ?? "None";
            // The caller asked to go through a pause, as a screen that must open over a popup does: worth a line, not an error.
            log.Warning($"Force Transit From {fromName} to {to.Id} when paused due to {GetPauseIds()}");
        }
        else if (result != TransitionResult.Valid)
        {
            return result;
        }

        if (!isBack && IsSame(to, Value.From))
        {
            log.Warning("Loop detection in navigation going back to a screen without back, considering it as a back, is this known ?");
            isBack = true;
        }

        var type = to.GetTransitionType(from);
        var start = HasValue
            ? Value with { Current = to, From = from, TransitionType = type }
            : new(to, null, NavigationState.ReadyToTransit, type, TransitionState.None, TransitionState.None, IsPaused: false);

        historyBeforeTransition = [.. history];
        SetHistory(isBack ? [.. history.SkipLast(1)] : [.. history, to]);
        Advance(start);
        return TransitionResult.Valid;
    }

    public void InformClosingWarmupComplete(TViewEntity view) => Advance(Value);

    public void InformOpeningWarmupComplete(TViewEntity view) => Advance(Value);

    public void InformOpeningWarmupFailed(TViewEntity view)
    {
        SetHistory(historyBeforeTransition);
        viewState.Value = Value.From is { } previous
            ? Value with { Current = previous, From = BackTarget, NavigationState = NavigationState.ReadyToTransit }
            : default;
    }

    public void InformClosed(TViewEntity view)
    {
        var state = Value with { FromTransitionState = TransitionState.Closed };
        switch (state.TransitionType)
        {
            case TransitionType.CloseOpen:
                viewState.Value = state with { CurrentTransitionState = TransitionState.Opening };
                state.Current!.Open(state.From);
                break;
            case TransitionType.Cross:
                PublishCrossing(state);
                break;
            default:
                Advance(state);
                break;
        }
    }

    public void InformOpened(TViewEntity view)
    {
        var state = Value with { CurrentTransitionState = TransitionState.Opened };
        switch (state.TransitionType)
        {
            case TransitionType.OpenClose when state.FromTransitionState == TransitionState.WaitForClosing:
                viewState.Value = state with { FromTransitionState = TransitionState.Closing };
                state.From!.Close(state.Current!);
                break;
            case TransitionType.Cross:
                PublishCrossing(state);
                break;
            default:
                Advance(state);
                break;
        }
    }

    public void InformClosedValidationComplete(TViewEntity view, bool stopProcess) =>
        Advance(stopProcess ? Value with { NavigationState = NavigationState.WaitingOpenedValidation } : Value);

    public void InformOpenedValidationContinue(TViewEntity view)
    {
        var current = Value.Current!;
        viewState.ForceNotify();
        current.WaitForOpenedValidation(current);
    }

    public void InformOpenedValidationComplete(TViewEntity view) => Advance(Value);

    public void InformOpenedValidationCompleteAndOverrideHistory(TViewEntity view, TViewEntity overrideFrom)
    {
        SetHistory([overrideFrom, view]);
        Advance(Value);
    }

    public PauseToken Pause(string id)
    {
        var token = new PauseToken(++tokenCounter);
        pendingTokens.Add(token, id);
        PublishPause();
        return token;
    }

    public bool TryToResume(PauseToken token)
    {
        var wasPending = pendingTokens.Remove(token);
        if (wasPending && !IsPaused)
        {
            PublishPause();
        }

        return wasPending;
    }

    public string GetPauseIds() => string.Join(", ", pendingTokens.Values);

    private static bool IsSame(TViewEntity? a, TViewEntity? b) => a != null && b != null && a.Id.Equals(b.Id);

    /// <summary>Starts the step that follows the one <paramref name="state"/> is in.</summary>
    private void Advance(ViewState<TViewEntity, TViewEntityId> state)
    {
        var (to, from) = (state.Current ?? throw new TransitionException("No view state available"), state.From);
        switch (state.NavigationState)
        {
            case NavigationState.ReadyToTransit when from != null:
                Ask(NavigationState.WaitingClosingWarmup, () => from.WarmupClose(to));
                break;
            case NavigationState.ReadyToTransit or NavigationState.WaitingClosingWarmup:
                Ask(NavigationState.WaitingOpeningWarmup, () => to.WarmupOpen(from));
                break;
            case NavigationState.WaitingOpeningWarmup:
                StartTransition(to, from, state.TransitionType);
                break;
            case NavigationState.Transiting when from != null:
                Ask(NavigationState.WaitingClosedValidation, () => from.WaitForClosedValidation(to));
                break;
            case NavigationState.Transiting or NavigationState.WaitingClosedValidation:
                Ask(NavigationState.WaitingOpenedValidation, () => to.WaitForOpenedValidation(from));
                break;
            case NavigationState.WaitingOpenedValidation:
                viewState.Value = state with { NavigationState = NavigationState.ReadyToTransit, From = BackTarget };
                break;
        }

        // The step is taken before the screen is asked, since a screen may answer inside the call.
        void Ask(NavigationState step, Action ask)
        {
            viewState.Value = state with { NavigationState = step };
            ask();
        }
    }

    private void StartTransition(TViewEntity to, TViewEntity? from, TransitionType transitionType)
    {
        var (arriving, leaving) = transitionType switch
        {
            _ when !Enum.IsDefined(transitionType) => throw new ArgumentOutOfRangeException(nameof(transitionType)),
            _ when from == null => (TransitionState.Opening, TransitionState.None),
            TransitionType.CloseOpen => (TransitionState.WaitForOpening, TransitionState.Closing),
            TransitionType.OpenClose => (TransitionState.Opening, TransitionState.WaitForClosing),
            _ => (TransitionState.Opening, TransitionState.Closing),
        };

        viewState.Value = new(to, from, NavigationState.Transiting, transitionType, arriving, leaving, IsPaused: false);
        if (leaving == TransitionState.Closing)
        {
            from!.Close(to);
        }

        if (arriving == TransitionState.Opening)
        {
            to.Open(from);
        }
    }

    /// <summary>Two crossing animations end in either order; the later one moves the transition on.</summary>
    private void PublishCrossing(ViewState<TViewEntity, TViewEntityId> state)
    {
        viewState.Value = state;
        if (state.CurrentTransitionState == TransitionState.Opened
            && state.FromTransitionState is TransitionState.Closed or TransitionState.None)
        {
            Advance(state);
        }
    }

    private void PublishPause()
    {
        if (HasValue)
        {
            viewState.Value = Value with { IsPaused = IsPaused };
        }
    }

    private void SetHistory(TViewEntity[] screens)
    {
        history.Clear();
        history.AddRange(screens);
        historyProperty.ForceNotify();
    }
}
