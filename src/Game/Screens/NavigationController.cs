namespace Screens;

/// <summary>Opens the first screen, then serves back requests and shuts input out while navigation is blocked.</summary>
public sealed class NavigationController(CommonInjectables common, INavigationActiveViewReport activeViewReport)
    : AbstractController<NavigationController>
{
    private INavigationManager Navigator => common.NavigationManager;

    protected override void InitializeController()
    {
        common.NavigationBackStream.Subscribe(_ => GoBack()).AddTo(Disposable);
        Navigator.States.Where(state => state.HasValue).Subscribe(state => activeViewReport.SetActiveView(state.Current!.Id)).AddTo(Disposable);
        common.NavigationBlockedStream.Values.Prepend(false).DistinctUntilChanged().Subscribe(ShutOutInput).AddTo(Disposable);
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
