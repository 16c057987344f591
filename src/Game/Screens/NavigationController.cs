using DevTools;
using Gameplay.Exposers;
using LevelScreen;
using Navigation.Exceptions;
using Tavrel.Performance;
using Tracking;

namespace Screens;

/// <summary>Opens the first screen, then serves back requests and shuts input out while navigation is blocked.</summary>
public sealed class NavigationController(
    CommonInjectables common,
    HomeViewExposer homeViewExposer,
    GameViewExposer gameViewExposer,
    GameViewEntity gameViewEntity,
    ISingularService mmpService,
    IFramePace framePace,
    INavigationActiveViewReport activeViewReport,
    DebugConsoleRequestStream debugConsole,
    Stage stage) : AbstractController<NavigationController>
{
    private const int DebugTaps = 7;

    private static readonly TimeSpan TapBurstSilence = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan FirstNavigationDelay = TimeSpan.FromMilliseconds(50);

    private INavigationManager Navigator => common.NavigationManager;

    protected override void InitializeController()
    {
        common.NavigationBackStream.Subscribe(_ => GoBack()).AddTo(Disposable);
        Navigator.States.Where(state => state.HasValue)
            .Subscribe(state => activeViewReport.SetActiveView(state.Current!.Id))
            .AddTo(Disposable);
        common.NavigationBlockedStream.Values.Prepend(false).DistinctUntilChanged().Subscribe(ShutOutInput).AddTo(Disposable);
        stage.Input.Tapped
            .Where(tap => stage.NodeAt(tap.Position) == homeViewExposer.DebugArea)
            .TimeInterval()
            .Scan(0, (taps, tap) => tap.Interval > TapBurstSilence ? 1 : taps + 1)
            .Where(taps => taps == DebugTaps)
            .Subscribe(_ => debugConsole.OnNext(Unit.Default))
            .AddTo(Disposable);
        InitState().Forget();
    }

    private async Task InitState()
    {
        gameViewExposer.HintButton.Unlocked = gameViewExposer.GiftButton.Unlocked = true;
        var pause = Navigator.Pause(nameof(InitState));
        common.NavigationBlockedStream.BlockNavigation(true);
        await common.Loop.Delay(FirstNavigationDelay, Lifetime);
        Navigator.TryToResume(pause);
        common.NavigationBlockedStream.BlockNavigation(false);
        mmpService.TrackGameReady();
        framePace.Start();
        OpenFirstScreen();
    }

    private void OpenFirstScreen()
    {
        if (TutorialStatus.StartsInTutorialGame(LevelKindEnum.Main, common.UserData.MainTutorialStep.Value))
        {
            homeViewExposer.TutoTransitionPlayableData.Play();
            gameViewEntity.GoFromHome();
            return;
        }

        var result = Navigator.TransitTo(ViewEntityId.Home, ViewEntityId.None, isBack: false, ignorePause: true);
        if (result != TransitionResult.Valid)
        {
            Debug.LogException(new TransitionException($"Cannot start due to invalid transitTo {result}"));
        }
    }

    private void GoBack()
    {
        if (!Navigator.IsPaused
            && Navigator.Value is { Current: { CanGoBack: true } current, From: { } target }
            && Navigator.TransitTo(target, current, isBack: true, ignorePause: false) == TransitionResult.Valid)
        {
            common.SfxController.PlayClick();
        }
    }

    private void ShutOutInput(bool blocked)
    {
        common.NativeBackStream.Enable(!blocked);
        common.FrontExposer.EnableRaycastBlocker(blocked);
    }
}
