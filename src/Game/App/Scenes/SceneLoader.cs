namespace App;

/// <summary>Keeps one scene loaded at a time. Of requests that overlap, the last wins.</summary>
public sealed class SceneLoader(Context project, ISceneLoaderStream requests, FrameLoop loop, Stage stage) : AbstractController<SceneLoader>
{
    private CancellationTokenSource? loading;
    private int gameScenesLoaded;

    public Context? Context { get; private set; }

    public int? SceneIndex { get; private set; }

    protected override void InitializeController() => requests
        .Subscribe(scene => LoadAsync(scene, TokenHelper.ResetTokenSourceAsLinked(ref loading, Lifetime)).Forget())
        .AddTo(Disposable);

    private static IInstaller InstallerOf(int index) => index switch
    {
        SceneData.StartUpScene => new StartupInstaller(),
        SceneData.GameScene => new GameSceneInstaller(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such scene."),
    };

    private async Task LoadAsync(SceneData scene, CancellationToken cancellationToken)
    {
        var installer = InstallerOf(scene.Index);
        scene.Progress?.Report(1);

        // The scene that asked is still in the middle of its call, and gets one more frame on screen.
        await loop.NextFrame(cancellationToken);

        Context?.Dispose();
        (Context, SceneIndex) = (null, null);
        Context = project.CreateChild(container =>
        {
            container.Bind<SceneRoot>();
            container.BindLazy<AddressablesHelper>();
            container.BindFactory(_ => new CompositeDisposable(), lazy: false);
            scene.Bindings?.Install(container);
            installer.Install(container);
        });
        SceneIndex = scene.Index;
        Context.Start();
        if (scene.Index == SceneData.GameScene && ++gameScenesLoaded > 1)
        {
            HandBackTheOldScene();
        }

        if (scene.Index == SceneData.StartUpScene)
        {
            // The reader of the home's pictures sets itself up while start-up reads the profile.
            loop.RunInBackground(Picture.WarmUp).Forget();
        }
        else
        {
            CollectWhenStillAsync(cancellationToken).Forget();
        }
    }

    /// <summary>
    /// Start-up leaves much of what lasts for the run among the young objects, and the collection that first moves it on takes tens of
    /// milliseconds. Done in the first frame that has nothing to draw, nobody sees it; left to itself, it falls in the middle of a swipe.
    /// </summary>
    private async Task CollectWhenStillAsync(CancellationToken cancellationToken)
    {
        await loop.EndOfFrame.Until(() => loop.IsSettled && !loop.IsBusy && !stage.NeedsDraw, cancellationToken);
        GC.Collect(1);
    }

    /// <summary>
    /// A game scene built again, for another language or another player, churns through much memory, and the collector would keep
    /// room for as much again for good. While the player waits for the new scene anyway, the old one's memory, managed and native,
    /// goes back. A launch has no old scene, and does not wait for this.
    /// </summary>
    private static void HandBackTheOldScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        NativeHeap.GiveBack();
    }
}
