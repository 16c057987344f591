namespace App;

/// <summary>One value for each frame in which the back key was pressed, while enabled.</summary>
public interface INativeBackStream : IStream<Unit>
{
    void Enable(bool enabled);
}

public sealed class NativeBackStream(Stage stage, FrameLoop loop) : AbstractHotStream<Unit>, INativeBackStream
{
    public bool IsEnabled { get; private set; } = true;

    public void Enable(bool enabled) => IsEnabled = enabled;

    protected override Observable<Unit> Describe() =>
        stage.Input.BackPressed.Where(_ => IsEnabled).DistinctUntilChangedBy(_ => loop.FrameCount);
}
