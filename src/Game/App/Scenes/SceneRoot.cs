namespace App;

/// <summary>What a scene's views hang from. It is destroyed, with all of them, after the scene's services have been disposed.</summary>
public sealed class SceneRoot : Node, IDisposable
{
    public SceneRoot(Stage stage) => this.Fill().AddTo(stage.Root);

    void IDisposable.Dispose() => Destroy();
}
