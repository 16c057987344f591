namespace App;

/// <summary>One value for each frame in which the back key was pressed, while enabled.</summary>
public interface INativeBackStream : IStream<Unit>
{
    void Enable(bool enabled);
}

public sealed class NativeBackStream(Stage stage, FrameLoop loop) : AbstractHotStream<Unit>, INativeBackStream
{
    private bool isEnabled = true;

    public void Enable(bool enabled) => isEnabled = enabled;

    protected override Observable<Unit> Describe() =>
        stage.Input.BackPressed.Where(_ => isEnabled).DistinctUntilChangedBy(_ => loop.FrameCount);
}
