namespace Engine.Loop;

/// <summary>A clock that the frame loop advances. Its timers fire on the main thread, never inside the call that sets them.</summary>
public sealed class LoopClock(FrameLoop loop) : TimeProvider
{
    private readonly List<LoopTimer> timers = [];
    private readonly List<LoopTimer> due = [];
    private long timersSet;

    /// <summary>Time counted by this clock since the run began.</summary>
    public TimeSpan Elapsed { get; private set; }

    /// <summary>
    /// The same clock, for timers that may as well wait for the next frame that something else brings: a host at rest does not
    /// wake for them, and each fires on the first frame after it is due. For polls whose answer nobody sees at once.
    /// </summary>
    public TimeProvider WithoutWaking => field ??= new QuietClock(this);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => loop.WallClock.TimeZone;

    public override long GetTimestamp() => Elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => loop.WallClock.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <param name="wakes">
    /// False for work that may as well wait for the next frame that something else brings: a host at rest does not wake
    /// for it, and it ends on the first frame after it is due.
    /// </param>
    public async Task Delay(TimeSpan duration, CancellationToken cancellationToken = default, bool wakes = true)
    {
        var rung = new TaskCompletionSource();
        using var timer = new LoopTimer(this, () => rung.TrySetResult()) { Wakes = wakes };
        timer.Change(duration < TimeSpan.Zero ? TimeSpan.Zero : duration, Timeout.InfiniteTimeSpan);
        using var cancellation = cancellationToken.Register(() => loop.Post(() => rung.TrySetCanceled(cancellationToken)));
        await rung.Task;
        cancellationToken.ThrowIfCancellationRequested();
    }

    internal void Advance(TimeSpan step) => Elapsed += step;

    /// <summary>Null when no timer that wakes is set; zero when one is already due.</summary>
    internal TimeSpan? TimeToNextTimer()
    {
        lock (timers)
        {
            TimeSpan? next = null;
            foreach (var timer in timers)
            {
                if (timer.Wakes)
                {
                    next = next is { } earliest && earliest <= timer.DueAt ? earliest : timer.DueAt;
                }
            }

            return next is { } due ? (due > Elapsed ? due - Elapsed : TimeSpan.Zero) : null;
        }
    }

    internal void FireTimers()
    {
        lock (timers)
        {
            foreach (var timer in timers)
            {
                if (timer.DueAt <= Elapsed)
                {
                    due.Add(timer);
                }
            }
        }

        if (due.Count > 0)
        {
            loop.Stir();
        }

        due.Sort(static (a, b) => (a.DueAt, a.Order).CompareTo((b.DueAt, b.Order)));
        var lastSetBefore = timersSet;
        foreach (var timer in due)
        {
            // An earlier callback may have stopped or moved it.
            if (timer.IsSet && timer.Order <= lastSetBefore)
            {
                timer.Rearm();
                loop.Guard(timer.Callback);
            }
        }

        due.Clear();
    }

    private sealed class QuietClock(LoopClock clock) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

        public override long GetTimestamp() => clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new LoopTimer(clock, () => callback(state)) { Wakes = false };
            timer.Change(dueTime, period);
            return timer;
        }
    }

    private sealed class LoopTimer(LoopClock clock, Action callback) : ITimer
    {
        private TimeSpan period;
        private bool disposed;

        public Action Callback => callback;

        public bool IsSet { get; private set; }

        /// <summary>Whether a host at rest wakes when it falls due.</summary>
        public bool Wakes { get; init; } = true;

        public TimeSpan DueAt { get; private set; }

        public long Order { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                IsSet = !disposed && dueTime != Timeout.InfiniteTimeSpan;
                if (IsSet)
                {
                    this.period = period;
                    DueAt = clock.Elapsed + dueTime;
                    Order = ++clock.timersSet;
                    clock.timers.Add(this);
                }

                return !disposed;
            }
        }

        /// <summary>A repeating timer keeps its beat, but skips the beats that a long frame missed.</summary>
        public void Rearm()
        {
            if (period <= TimeSpan.Zero)
            {
                Change(Timeout.InfiniteTimeSpan, period);
            }
            else
            {
                DueAt = DueAt + period > clock.Elapsed ? DueAt + period : clock.Elapsed + period;
            }
        }

        public void Dispose()
        {
            disposed = true;
            Change(Timeout.InfiniteTimeSpan, period);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
