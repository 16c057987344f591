namespace Navigation;

/// <summary>A screen. It answers every step of a transition at once; a step that it overrides must end with that step's report.</summary>
public abstract class ViewEntity : AbstractController, IViewEntity<ViewEntity, ViewEntityId>
{
    public required CommonInjectables CommonInjectables { protected get; init; }

    public abstract ViewEntityId Id { get; }

    /// <summary>Whether the back key and the header's close button lead away from this screen.</summary>
    public virtual bool CanGoBack => true;

    /// <summary>Whether a request that ignores pauses would open this screen now.</summary>
    public bool CanOpen => CanGoTo() is TransitionResult.Valid or TransitionResult.InvalidIsPaused;

    protected INavigationManager NavigationManager => CommonInjectables.NavigationManager;

    private INavigationManager<ViewEntity, ViewEntityId> Reports => CommonInjectables.NavigationReports;

    public TransitionResult CanGoTo() => NavigationManager.CanTransitTo(this, NavigationManager.Value.Current, isBack: false);

    public TransitionResult GoTo(bool ignorePause = false) =>
        NavigationManager.TransitTo(this, NavigationManager.Value.Current, isBack: false, ignorePause);

    /// <summary>Goes to this screen at the player's request: with a click when it can, silently when it cannot.</summary>
    public void TryToGoTo()
    {
        if (GoTo() == TransitionResult.Valid)
        {
            CommonInjectables.SfxController.PlayClick();
        }
    }

    public virtual TransitionType GetTransitionType(ViewEntity? from) => TransitionType.Cross;

    public virtual void WarmupOpen(ViewEntity? from) => InformOpeningWarmupComplete();

    public virtual void WarmupClose(ViewEntity to) => InformClosingWarmupComplete();

    public virtual void Open(ViewEntity? from) => InformOpened();

    public virtual void Close(ViewEntity to) => InformClosed();

    public virtual void WaitForClosedValidation(ViewEntity to) => InformClosedValidationComplete();

    public virtual void WaitForOpenedValidation(ViewEntity? from) => InformOpenedValidationComplete();

    public override string ToString() => GetType().Name;

    protected override void InitializeController()
    {
    }

    protected void InformOpeningWarmupComplete() => Reports.InformOpeningWarmupComplete(this);

    protected void InformClosingWarmupComplete() => Reports.InformClosingWarmupComplete(this);

    protected void InformOpened() => Reports.InformOpened(this);

    protected void InformClosed() => Reports.InformClosed(this);

    protected void InformClosedValidationComplete(bool stopProcess = false) =>
        Reports.InformClosedValidationComplete(this, stopProcess);

    protected void InformOpeningWarmupFailed() => Reports.InformOpeningWarmupFailed(this);

    protected void InformOpenedValidationContinue() => Reports.InformOpenedValidationContinue(this);

    protected void InformOpenedValidationComplete() => Reports.InformOpenedValidationComplete(this);

    /// <summary>Completes the validation so that going back leads to <paramref name="overrideFrom"/>.</summary>
    protected void InformOpenedValidationComplete(ViewEntity overrideFrom) =>
        Reports.InformOpenedValidationCompleteAndOverrideHistory(this, overrideFrom);

    protected void InformOpenedValidationComplete(ViewEntityId overrideFrom) =>
        InformOpenedValidationComplete(NavigationManager.Get(overrideFrom) ?? throw new ArgumentOutOfRangeException(nameof(overrideFrom)));

    /// <summary>
    /// The first step of the opening validation of a screen that explains itself on the first visit: unless the profile says it was
    /// <paramref name="seen"/>, shows the explanation, notes it as seen once closed, and goes on with the validation. False when there
    /// was nothing to show, and the screen takes its next step itself.
    /// </summary>
    protected bool ExplainOnFirstVisit(bool seen, Func<Observable<Unit>> explanation, Action noteSeen)
    {
        if (seen)
        {
            return false;
        }

        explanation().Take(1).Subscribe(_ =>
        {
            noteSeen();
            InformOpenedValidationContinue();
        }).AddTo(Disposable);
        return true;
    }

    /// <summary>Plays the animation, then reports the screen opened.</summary>
    protected void PlayOpen(PlayableAssetData anim, bool blockNavigation = true) =>
        PlayOpen(anim.PlayThenWhilePlayingAsObservable(), blockNavigation);

    protected void PlayOpen(Observable<Unit> animStream, bool blockNavigation = true) => After(animStream, blockNavigation, InformOpened);

    /// <summary>Plays the animation, then reports the screen closed.</summary>
    protected void PlayClose(PlayableAssetData anim, bool blockNavigation = false) =>
        After(anim.PlayThenWhilePlayingAsObservable(), blockNavigation, InformClosed);

    private protected void After(Observable<Unit> animStream, bool blockNavigation, Action report)
    {
        Run().Forget();

        async Task Run()
        {
            using (blockNavigation ? CommonInjectables.NavigationBlockedStream.Block() : null)
            {
                await animStream.NextAsync(Lifetime);
            }

            report();
        }
    }
}
