namespace Navigation;

/// <summary>
/// Holds the one current screen and changes it. Nothing is queued: a refused request returns its reason and is forgotten.
/// </summary>
public interface INavigationManager<TViewEntity, TViewEntityId>
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    ViewState<TViewEntity, TViewEntityId> Value { get; }

    /// <summary>False until the first transition.</summary>
    bool HasValue { get; }

    /// <summary>The current state at once, then every change. A step's state is published before its screen is called.</summary>
    Observable<ViewState<TViewEntity, TViewEntityId>> States { get; }

    /// <summary>True while at least one pause is pending.</summary>
    bool IsPaused { get; }

    TransitionResult CanTransitTo(TViewEntity to, TViewEntity? from, bool isBack);

    /// <summary>Starts a transition if it is valid. With screens that answer at once, it also ends inside this call.</summary>
    TransitionResult TransitTo(TViewEntity to, TViewEntity? from, bool isBack, bool ignorePause);

    void InformClosingWarmupComplete(TViewEntity view);

    void InformOpeningWarmupComplete(TViewEntity view);

    /// <summary>The arriving screen cannot open. The previous screen has not closed yet, so it simply stays.</summary>
    void InformOpeningWarmupFailed(TViewEntity view);

    void InformClosed(TViewEntity view);

    void InformOpened(TViewEntity view);

    /// <summary>With <paramref name="stopProcess"/> the transition ends without the arriving screen's validation.</summary>
    void InformClosedValidationComplete(TViewEntity view, bool stopProcess);

    /// <summary>Asks the arriving screen for its validation again.</summary>
    void InformOpenedValidationContinue(TViewEntity view);

    void InformOpenedValidationComplete(TViewEntity view);

    /// <summary>Ends the transition with a history in which going back leads to <paramref name="overrideFrom"/>.</summary>
    void InformOpenedValidationCompleteAndOverrideHistory(TViewEntity view, TViewEntity overrideFrom);

    /// <summary>Refuses transitions until every pause has been resumed. <paramref name="id"/> names who pauses, for the log.</summary>
    PauseToken Pause(string id);

    /// <summary>False when the token was not pending.</summary>
    bool TryToResume(PauseToken token);

    string GetPauseIds();
}

public interface INavigationHistory<TViewEntity, TViewEntityId>
    where TViewEntity : class, IViewEntity<TViewEntity, TViewEntityId>
    where TViewEntityId : struct
{
    /// <summary>The screens that lead to the current one, which comes last: one live list, published again after every edit.</summary>
    ReadOnlyReactiveProperty<IReadOnlyList<TViewEntity>> History { get; }
}
