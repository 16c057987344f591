using Engine.Nodes;

namespace Engine.Animation;

public enum WrapMode
{
    /// <summary>Stays on the last frame and never stops.</summary>
    Hold = 0,
    Loop = 1,

    /// <summary>Stops at the end.</summary>
    None = 2,
}

public enum DirectorUpdateMode
{
    DSPClock = 0,
    GameTime = 1,
    UnscaledGameTime = 2,
    Manual = 3,
}

/// <summary>
/// Plays one timeline at a time for a node; starting another replaces it. It plays on while the node is hidden and stops when
/// the node is destroyed, so nothing that waits for it waits for ever. A timeline never ends inside the call that starts it.
/// Between the moves of a timeline, such as an idle face that only blinks now and then, it sleeps on a timer, so that a screen
/// that shows nothing new can rest.
/// </summary>
public sealed class Director
{
    private const float BeforeStart = -1;

    // A timeline that changes nothing for longer than this lets the loop rest, and its director wakes on a timer.
    private const float ShortestRest = 0.1f;

    private readonly Subject<Unit> played = new();
    private readonly Subject<Unit> paused = new();
    private readonly Subject<Unit> stopped = new();
    private IDisposable? ticking;
    private long wokeOnFrame = -1;
    private WrapMode wrapMode;
    private float signalledUpTo;
    private int take;

    public Director(Node node)
    {
        Node = node;
        node.Lifetime.Add(Disposable.Create(this, static director => director.Stop()));
    }

    public Node Node { get; }

    public Timeline? Timeline { get; private set; }

    /// <summary>The playhead, in seconds.</summary>
    public float Time { get; set; }

    public float Duration => Timeline?.Duration ?? 0;

    public DirectorUpdateMode UpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    public bool IsPlaying { get; private set; }

    public Observable<Unit> Played => played;

    public Observable<Unit> Paused => paused;

    public Observable<Unit> Stopped => stopped;

    /// <summary>Poses the first frame at once, and moves from the next update on.</summary>
    public void Play(Timeline timeline, WrapMode wrapMode = WrapMode.None, float from = 0)
    {
        (Timeline, this.wrapMode, Time, signalledUpTo) = (timeline, wrapMode, from, from > 0 ? from : BeforeStart);
        take++;
        timeline.Evaluate(from);
        Resume();
    }

    /// <summary>Shows one moment of a timeline, stopping whatever was playing.</summary>
    public void Pose(Timeline timeline, float time)
    {
        var wasPlaying = Halt();
        (Timeline, Time) = (timeline, time);
        timeline.Evaluate(time);
        if (wasPlaying)
        {
            stopped.OnNext(Unit.Default);
        }
    }

    public void Pause()
    {
        if (Halt())
        {
            paused.OnNext(Unit.Default);
        }
    }

    public void Resume()
    {
        if (Timeline != null)
        {
            var loop = FrameLoop.Current;
            IsPlaying = true;
            if (ticking is ITimer)
            {
                StopTicking();
            }

            ticking ??= Ticking(loop);
            played.OnNext(Unit.Default);
        }
    }

    /// <summary>Leaves things as they stand.</summary>
    public void Stop()
    {
        if (Halt())
        {
            stopped.OnNext(Unit.Default);
        }
    }

    /// <summary>Moves the playhead on. The frame loop does this unless the update mode is manual.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsPlaying || Timeline is not { } timeline)
        {
            return;
        }

        var (thisTake, after) = (take, signalledUpTo);
        var reached = Math.Min(Time + deltaTime, Duration);
        var atEnd = reached >= Duration;
        var wraps = atEnd && wrapMode == WrapMode.Loop && Duration > 0;
        Time = wraps ? (Time + deltaTime) % Duration : reached;
        signalledUpTo = wraps ? BeforeStart : reached;
        timeline.Evaluate(Time, deltaTime);
        timeline.RaiseSignals(after, reached);

        // A signal may have started something else on this director.
        if (atEnd && !wraps && take == thisTake)
        {
            StopTicking();
            if (wrapMode == WrapMode.None)
            {
                Stop();
            }
        }
    }

    private IDisposable Ticking(FrameLoop loop) => Disposable.Combine(loop.Update.Subscribe(() => Tick(loop)), loop.StayAwake());

    private void Tick(FrameLoop loop)
    {
        if (Node.IsDestroyed)
        {
            Stop();
        }
        else if (UpdateMode != DirectorUpdateMode.Manual && loop.FrameCount != wokeOnFrame)
        {
            Advance(UpdateMode == DirectorUpdateMode.GameTime ? loop.DeltaTime : loop.UnscaledDeltaTime);
            SleepUntilNextChange(loop);
        }
    }

    private void SleepUntilNextChange(FrameLoop loop)
    {
        if (ticking == null || Timeline is not { } timeline)
        {
            return;
        }

        var quiet = Math.Min(timeline.NextChange(Time), Duration) - Time;
        if (quiet < ShortestRest)
        {
            return;
        }

        var clock = UpdateMode == DirectorUpdateMode.GameTime ? loop.GameTime : loop.UnscaledTime;
        var (thisTake, asleepAt) = (take, clock.Elapsed);
        StopTicking();
        ticking = clock.CreateTimer(_ =>
        {
            if (take != thisTake || Node.IsDestroyed)
            {
                return;
            }

            StopTicking();
            ticking = Ticking(loop);
            wokeOnFrame = loop.FrameCount;
            Advance((float)(clock.Elapsed - asleepAt).TotalSeconds);
            SleepUntilNextChange(loop);
        }, null, TimeSpan.FromSeconds(quiet), Timeout.InfiniteTimeSpan);
    }

    private bool Halt()
    {
        var wasPlaying = IsPlaying;
        IsPlaying = false;
        take++;
        StopTicking();
        return wasPlaying;
    }

    private void StopTicking()
    {
        ticking?.Dispose();
        ticking = null;
    }
}
