namespace Screens;

/// <summary>The values of <see cref="UserData.NavigationTutorialShown"/>.</summary>
public enum TutorialState
{
    Todo = 0,
    NotApplicable = 1,
    Done = 2,
}

/// <summary>Opens and closes the side menu. Navigation is paused while it is open.</summary>
public sealed class NavigationDrawerController(
    CommonInjectables common, NavigationDrawerExposer view, PopupManager popups, NavigationDrawerTutorialPopupFlowEntity tutorialPopup)
    : AbstractController<NavigationDrawerController>
{
    private readonly List<(Button Button, Func<bool> IsShown)> entries = [];
    private PauseToken navigationPauseToken;

    public bool IsOpen => navigationPauseToken.IsValid;

    private TutorialState Tutorial
    {
        get => (TutorialState)common.UserData.NavigationTutorialShown;
        set => common.UserData.NavigationTutorialShown = (long)value;
    }

    /// <summary>
    /// Puts a button into the menu. A press closes the menu and then acts; <paramref name="isShown"/> is asked at every opening.
    /// </summary>
    public void Offer(Button button, Action act, Func<bool>? isShown = null)
    {
        entries.Add((button, isShown ?? (() => true)));
        button.Clicked.Subscribe(_ =>
        {
            common.SfxController.PlayClick();
            CloseDrawer();
            act();
        }).AddTo(Disposable);
    }

    /// <summary>Shows the menu's tutorial once, to a player who was past the main tutorial before ever meeting the menu.</summary>
    public Observable<Unit>? CheckShowTutorial()
    {
        CheckNavigationTutorialStatus();
        if (Tutorial != TutorialState.Todo)
        {
            return null;
        }

        Tutorial = TutorialState.Done;
        var closed = tutorialPopup.DisplayPopup();
        closed.Subscribe(_ => OpenDrawer().Forget()).AddTo(Disposable);
        return closed;
    }

    /// <summary>Ends when the menu has slid in.</summary>
    public async Task OpenDrawer()
    {
        entries.ForEach(entry => entry.Button.Active = entry.IsShown());
        common.NativeBackStream.Enable(false);
        common.NavigationManager.TryToResume(navigationPauseToken);
        navigationPauseToken = common.NavigationManager.Pause("Drawer");
        common.SfxController.PlayClick();
        view.ReceivesPointer = true;
        view.List.ScrollPosition = 0;
        await view.ViewInPlayableData.PlayThenWhilePlayingAsync(Lifetime);
        common.NativeBackStream.Enable(!common.FrontExposer.IsBlocking);
    }

    public void CloseDrawer()
    {
        if (IsOpen)
        {
            common.NavigationManager.TryToResume(navigationPauseToken);
            navigationPauseToken = default;
            view.ReceivesPointer = false;
            view.ViewOutPlayableData.Play();
        }
    }

    protected override void InitializeController()
    {
        view.ViewOutPlayableData.EvaluateLastFrame();
        common.HeaderExposer.SettingsButton.Button.Clicked
            .Where(_ => common.NavigationManager.Value is { HasValue: true, NavigationState: NavigationState.ReadyToTransit })
            .Subscribe(_ => OpenDrawer().Forget())
            .AddTo(Disposable);

        // The pause outlasts the press, so that nobody who hears it after us takes it for theirs.
        common.NavigationBackStream.Values
            .Where(_ => IsOpen && !popups.HasValue)
            .ObserveOn(common.Loop.LateUpdate)
            .Merge(view.CloseButton.Clicked.Merge(view.Outside.Clicked))
            .Subscribe(_ => CloseDrawer())
            .AddTo(Disposable);
        CheckNavigationTutorialStatus();
    }

    private void CheckNavigationTutorialStatus()
    {
        if (Tutorial == TutorialState.Todo && !TutorialStatus.IsTutorialEnded(LevelKindEnum.Main, common.UserData.MainTutorialStep.Value))
        {
            Tutorial = TutorialState.NotApplicable;
        }
    }
}
