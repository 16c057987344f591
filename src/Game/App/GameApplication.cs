namespace App;

/// <summary>One run of the game. A host makes it under its frame loop, starts it, and disposes it when the run ends.</summary>
/// <param name="bindPlatform">Binds the engine's services and an answer to each platform contract.</param>
public sealed class GameApplication(Action<Binder> bindPlatform) : IDisposable
{
    private readonly Context project = new(container =>
    {
        bindPlatform(container);
        container.Install<ProjectInstaller>();
    });

    /// <summary>The context of the scene that is loaded, or the project's before there is one.</summary>
    public Context Context => Scenes.Context ?? project;

    /// <summary>The build index of the scene that is loaded.</summary>
    public int? SceneIndex => Scenes.SceneIndex;

    /// <summary>A screen or a popup of the game scene has arrived, and would answer a press.</summary>
    public bool TakesInput => SceneIndex == SceneData.GameScene
        && Context.Resolve<NativeBackStream>().IsEnabled
        && !Context.Resolve<PopupManager>().IsBusy
        && Context.Resolve<INavigationManager>().Value
            is { HasValue: false } or { NavigationState: >= NavigationState.WaitingClosedValidation };

    private SceneLoader Scenes => field ??= project.Resolve<SceneLoader>();

    public void Start() => project.Start().Resolve<ISceneLoaderStream>().LoadScene(new SceneData(SceneData.StartUpScene));

    public void Dispose() => project.Dispose();
}
