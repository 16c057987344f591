namespace App;

/// <summary>A request for a scene, by build index. Loading the start-up scene runs the whole start-up again.</summary>
public sealed record SceneData(int Index, IProgress<float>? Progress = null)
{
    public const int StartUpScene = 0;
    public const int GameScene = 1;

    /// <summary>What the scene is given on top of its own installers.</summary>
    public IInstaller? Bindings { get; init; }
}

public interface ISceneLoaderStream : IStream<SceneData>
{
    /// <summary>Replaces the loaded scene, on a later frame.</summary>
    void LoadScene(SceneData scene);
}

public sealed class SceneLoaderStream : SubjectStream<SceneData>, ISceneLoaderStream
{
    public void LoadScene(SceneData scene) => OnNext(scene);
}
