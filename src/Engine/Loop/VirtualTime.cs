namespace Engine.Loop;

/// <summary>Hosts a frame loop on a clock that moves only when told to: for tests and for playing without a window.</summary>
public sealed class VirtualTime : TimeProvider, IDisposable
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    private static readonly TimeSpan LongestRealWait = TimeSpan.FromSeconds(60);

    private readonly FrameLoop.Scope scope;
    private readonly TimeZoneInfo zone;
    private long utcTicks;

    /// <summary>
    /// Starts a loop and makes it the calling thread's until disposed. The offset of <paramref name="start"/> is the time zone.
    /// </summary>
    public VirtualTime(DateTimeOffset? start = null, Log? log = null)
    {
        Now = start ?? new DateTimeOffset(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);
        zone = TimeZoneInfo.CreateCustomTimeZone("Virtual", start?.Offset ?? TimeSpan.Zero, "Virtual", "Virtual");
        Loop = new FrameLoop(new WallClock(this), log ?? new Log());
        scope = Loop.Enter();
    }

    public FrameLoop Loop { get; }

    /// <summary>The wall clock. Setting it moves the date without running a frame.</summary>
    public DateTimeOffset Now
    {
        get => new(Interlocked.Read(ref utcTicks), TimeSpan.Zero);
        set => Interlocked.Exchange(ref utcTicks, value.UtcTicks);
    }

    /// <summary>Switch this off to let time pass while a request hangs.</summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Step(int frames = 1)
    {
        // A test runner installs its own context between a fixture's constructor and the test.
        SynchronizationContext.SetSynchronizationContext(Loop);
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForBackgroundWork && Loop.HasBackgroundWork)
            {
                WaitForBackgroundWork();
            }

            Now += FrameLength;
            Loop.Tick(FrameLength);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength.TotalSeconds));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not after that much game time.</summary>
    public bool TryRunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var framesLeft = seconds / FrameLength.TotalSeconds; !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        if (!TryRunUntil(condition, seconds))
        {
            throw new InvalidOperationException($"Still waiting after {seconds} s of game time.");
        }
    }

    /// <summary>Runs frames until the task ends, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 120)
    {
        if (!WaitsForBackgroundWork)
        {
            // Minutes of game time can pass before a busy computer gives a worker thread its turn, so only real time can tell a hang.
            SpinWait.SpinUntil(() => TryRunUntil(() => task.IsCompleted, seconds: 1), LongestRealWait);
        }

        RunUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double seconds = 120)
    {
        Await((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose() => scope.Dispose();

    public void WaitForBackgroundWork()
    {
        if (!SpinWait.SpinUntil(() => !Loop.HasBackgroundWork, LongestRealWait))
        {
            throw new InvalidOperationException("Background work does not end.");
        }
    }
}
