namespace Backgrounds;

/// <summary>Shows the season's home background behind the loading bar.</summary>
public sealed class StartupBackgroundController(BackgroundExposer exposer, IBackgroundLoadedStream<IHomeBackgroundInfo> home)
    : AbstractController
{
    protected override void InitializeController() =>
        home.Values.WhereNotNull().Subscribe(info => exposer.ShowImmediate(info.Prefab)).AddTo(Disposable);
}
