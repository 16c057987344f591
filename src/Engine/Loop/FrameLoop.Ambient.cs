namespace Engine.Loop;

// R3's defaults are process-wide, while a test process holds many runs. They forward to the run that the calling code belongs to.
public sealed partial class FrameLoop
{
    private static readonly AsyncLocal<FrameLoop?> Ambient = new();

    static FrameLoop()
    {
        ObservableSystem.DefaultTimeProvider = new AmbientClock();
        ObservableSystem.DefaultFrameProvider = new AmbientFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(static exception =>
        {
            if (exception is not OperationCanceledException)
            {
                CurrentOrNull?.Log.Unhandled(exception);
            }
        });
    }

    /// <summary>The loop that the calling code runs under, for views and static helpers. Services take theirs by injection.</summary>
    public static new FrameLoop Current => CurrentOrNull ?? throw new InvalidOperationException("This code runs under no frame loop.");

    public static FrameLoop? CurrentOrNull => Ambient.Value;

    /// <summary>Makes this loop the calling thread's until the scope is disposed, for game code called between frames.</summary>
    public Scope Enter()
    {
        var outer = new Scope(Ambient.Value, SynchronizationContext.Current);
        Ambient.Value = this;
        SetSynchronizationContext(this);
        return outer;
    }

    public readonly struct Scope(FrameLoop? outerLoop, SynchronizationContext? outerContext) : IDisposable
    {
        public void Dispose()
        {
            Ambient.Value = outerLoop;
            SetSynchronizationContext(outerContext);
        }
    }

    private sealed class AmbientClock : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Current.GameTime.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => Current.GameTime.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            Current.GameTime.CreateTimer(callback, state, dueTime, period);
    }

    private sealed class AmbientFrames : FrameProvider
    {
        public override long GetFrameCount() => Current.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => Current.Update.Register(callback);
    }
}
