namespace App;

/// <summary>One value for each frame in which the back key was pressed, while enabled.</summary>
public interface INativeBackStream : IStream<Unit>
{
    /// <summary>Every press, enabled or not, for a popup that answers the presses made while it was on its way.</summary>
    Observable<Unit> AnyPress { get; }

    void Enable(bool enabled);
}

public sealed class NativeBackStream(Stage stage, FrameLoop loop) : AbstractHotStream<Unit>, INativeBackStream
{
    public bool IsEnabled { get; private set; } = true;

    public Observable<Unit> AnyPress => stage.Input.BackPressed;

    public void Enable(bool enabled) => IsEnabled = enabled;

    protected override Observable<Unit> Describe() =>
        stage.Input.BackPressed.Where(_ => IsEnabled).DistinctUntilChangedBy(_ => loop.FrameCount);
}
