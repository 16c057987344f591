using EventManager.WordGame;
using LevelScreen;
using Tavrel.GameServices.CrossPromo;

namespace Screens;

/// <summary>The screen that the game opens on. Its tiles are wired by the features they lead to.</summary>
public sealed class HomeViewEntity(
    HomeViewExposer view,
    HomeChecks checks,
    GameViewEntity gameViewEntity,
    ICrossPromoService crossPromoService,
    WordGameEventManager events,
    WallClock clock) : ViewEntity
{
    private const int FirstCrossPromoLevel = 50;

    private readonly SerialDisposable runningChecks = new();
    private bool hasPlayedIntro;
    private bool isChecking;

    public override ViewEntityId Id => ViewEntityId.Home;

    /// <summary>Here back offers to quit, whatever the history holds.</summary>
    public override bool CanGoBack => false;

    private UserData Profile => CommonInjectables.UserData;

    public override void WarmupOpen(ViewEntity? from)
    {
        view.ShowChapter(Profile.HighestUnlockedLevel);
        view.ExpertModeFrame.Active = Profile.ExpertModeUnlocked;
        view.DecorationFrame.Active = !Profile.ExpertModeUnlocked;
        view.DailyPuzzleButton.Active = Profile.DailyPuzzleUnlocked;
        view.DailyPuzzleAlert.Active = Profile.DailyPuzzleUnlocked && clock.Today > Profile.DailyPuzzleLastCompletedPuzzleDate;
        view.CollectionButton.Active = Profile.CollectiblesUnlocked.Value;
        WarmupAsync().Forget();
    }

    public override void Open(ViewEntity? from)
    {
        hasPlayedIntro = true;

        // The first screen of a run takes presses as the loading screen gives way to it.
        if (from == null)
        {
            view.FromLoadingViewInPlayableData.PlayToTheEnd();
            InformOpened();
        }
        else
        {
            PlayOpen(view.ViewInPlayableData);
        }
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        // The first screen of a run is open to presses while it comes in. What greets the player waits until it has, and is left
        // for the next visit if the player has gone on by then.
        var entrance = view.FromLoadingViewInPlayableData;
        if (entrance.IsPlaying)
        {
            InformOpenedValidationComplete();
            var greeting = new SingleAssignmentDisposable();
            runningChecks.Disposable = greeting;
            greeting.Disposable = entrance.DirectorStoppedAsObservable(anyAsset: true).Take(1).Subscribe(_ => Greet());
            return;
        }

        RunChecks(Dispatch);
    }

    public override void WarmupClose(ViewEntity to)
    {
        if (to.Id == ViewEntityId.Game)
        {
            CommonInjectables.AdService.ShowPostHomeInterstitial();
        }

        base.WarmupClose(to);
    }

    public override void Close(ViewEntity to) => PlayClose(hasPlayedIntro ? view.ViewOutPlayableData : view.TutoTransitionPlayableData);

    protected override void InitializeController()
    {
        runningChecks.AddTo(Disposable);
        view.ToGameButton.Clicked.Subscribe(_ => gameViewEntity.Play()).AddTo(Disposable);
        view.FromLoadingViewInPlayableData.EvaluateFirstFrame();

        // The tournament's event begins only once its service has answered, which is often after the player was greeted.
        events.ActualEvent.Where(actual => actual.HasValue).Subscribe(_ => AnnounceLateEvent()).AddTo(Disposable);
    }

    private async Task WarmupAsync()
    {
        try
        {
            await CheckCrossPromoAsync();
        }
        catch (OperationCanceledException) when (!Lifetime.IsCancellationRequested)
        {
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
        }

        InformOpeningWarmupComplete();
    }

    private async Task CheckCrossPromoAsync()
    {
        if (Profile.HighestUnlockedMainLevel.Value >= FirstCrossPromoLevel)
        {
            CommonInjectables.AdService.HideBanner();
            await crossPromoService.DisplayAsync(Lifetime);
            CommonInjectables.AdService.ShowBanner();
        }
    }

    private void Dispatch(HomeCheckState homeCheckState)
    {
        if (homeCheckState == HomeCheckState.Continue)
        {
            InformOpenedValidationContinue();
            return;
        }

        InformOpenedValidationComplete();
        Follow(homeCheckState);
    }

    /// <summary>The same checks, on a home screen that is already open: one at a time, for as long as it stays in front.</summary>
    private void Greet()
    {
        if (NavigationManager.Value is not { NavigationState: NavigationState.ReadyToTransit } state || state.Current != this)
        {
            return;
        }

        RunChecks(next =>
        {
            if (next == HomeCheckState.Continue)
            {
                Greet();
            }
            else
            {
                Follow(next);
            }
        });
    }

    /// <summary>An event that began while the home screen stood idle in front is announced at once, not at the next visit.</summary>
    private void AnnounceLateEvent()
    {
        if (isChecking || view.FromLoadingViewInPlayableData.IsPlaying
            || NavigationManager.Value is not { NavigationState: NavigationState.ReadyToTransit } state || state.Current != this)
        {
            return;
        }

        if (checks.AnnounceEvents() is { } announcement)
        {
            RunChecks(Follow, announcement);
        }
    }

    // The slot is taken first: a run that answers at once may start the next from inside its own subscription.
    private void RunChecks(Action<HomeCheckState> then, Observable<HomeCheckState>? run = null)
    {
        run ??= checks.Run(CommonInjectables.Config);
        var running = new SingleAssignmentDisposable();
        runningChecks.Disposable = running;
        isChecking = true;
        running.Disposable = run.Take(1).Subscribe(next =>
        {
            isChecking = false;
            then(next);
        });
    }

    private void Follow(HomeCheckState homeCheckState)
    {
        switch (homeCheckState)
        {
            case HomeCheckState.ToGame:
                gameViewEntity.GoFromHome();
                break;
            case HomeCheckState.ToTeam:
                NavigationManager.Get(ViewEntityId.Team)!.TryToGoTo();
                break;
            case HomeCheckState.ToCalendar:
                NavigationManager.GoTo(ViewEntityId.DailyPuzzleCalendar);
                break;
        }
    }
}
