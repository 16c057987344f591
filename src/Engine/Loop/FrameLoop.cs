using System.Collections.Concurrent;

namespace Engine.Loop;

/// <summary>
/// The main thread of one run. A host calls <see cref="Tick"/>; a frame is input, posted work, timers, update, late update
/// and end of frame, in that order. Every <c>await</c> in game code resumes here.
/// </summary>
public sealed partial class FrameLoop : SynchronizationContext
{
    // A stall (a dragged window, a debugger) must not skip whole animations.
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(0.25);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly Subject<bool> pauseChanged = new();
    private readonly Subject<Unit> quitting = new();
    private readonly Subject<Unit> lowMemory = new();
    private bool hasQuit;
    private int awake;
    private long stirs;

    public FrameLoop(WallClock wallClock, Log log)
    {
        WallClock = wallClock;
        Log = log;
        Input = new FramePhase(this);
        Update = new FramePhase(this);
        LateUpdate = new FramePhase(this);
        EndOfFrame = new FramePhase(this);
        GameTime = new LoopClock(this);
        UnscaledTime = new LoopClock(this);
        RealTime = new LoopClock(this);
    }

    public Log Log { get; }

    public WallClock WallClock { get; }

    public FramePhase Input { get; }

    public FramePhase Update { get; }

    public FramePhase LateUpdate { get; }

    public FramePhase EndOfFrame { get; }

    /// <summary>Follows <see cref="TimeScale"/> and stands still while paused. R3's operators use it unless given another.</summary>
    public LoopClock GameTime { get; }

    /// <summary>Ignores <see cref="TimeScale"/> and stands still while paused.</summary>
    public LoopClock UnscaledTime { get; }

    /// <summary>Never stops: its timers fire while the game is paused too.</summary>
    public LoopClock RealTime { get; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1;

    public float DeltaTime => UnscaledDeltaTime * TimeScale;

    public float UnscaledDeltaTime { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    /// <summary>True when the game goes to the background, false when it comes back.</summary>
    public Observable<bool> PauseChanged => pauseChanged;

    /// <summary>The last call before the run ends. No frame follows, so whatever must be saved is saved inside it.</summary>
    public Observable<Unit> Quitting => quitting;

    /// <summary>The system is running short of memory.</summary>
    public Observable<Unit> LowMemory => lowMemory;

    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Set at a pause in play that churned through memory, such as a level's end: a host that rests hands back, at its next rest,
    /// what the collector and the C allocator keep beyond what the game holds. A host that never rests may leave it set.
    /// </summary>
    public bool GivesBackMemoryAtRest { get; set; }

    /// <summary>Called from any thread when work is posted, so that a host that rests can wake for it.</summary>
    public Action? WorkPosted { get; set; }

    /// <summary>Something that moves by itself from frame to frame, such as an animation or a fade, is under way.</summary>
    public bool IsBusy => awake > 0 || !posted.IsEmpty;

    /// <summary>
    /// How long the loop may rest before a timer falls due: null when none is set. While paused only real time counts.
    /// </summary>
    public TimeSpan? TimeToNextTimer
    {
        get
        {
            var next = RealTime.TimeToNextTimer();
            if (!IsPaused)
            {
                next = Earlier(next, UnscaledTime.TimeToNextTimer());
                if (TimeScale > 0 && GameTime.TimeToNextTimer() is { } game)
                {
                    next = Earlier(next, game / TimeScale);
                }
            }

            return next;

            static TimeSpan? Earlier(TimeSpan? a, TimeSpan? b) => a == null ? b : b == null ? a : a < b ? a : b;
        }
    }

    /// <summary>
    /// The last frame ran no posted work, fired no timer, and neither started nor ended any work of its passes: what
    /// waits from frame to frame for a condition has seen all there is to see, and will see nothing new until input, work
    /// or a timer comes.
    /// </summary>
    public bool IsSettled { get; private set; }

    /// <summary>Notes that something happened in this frame that waiting work may not have seen yet.</summary>
    internal void Stir() => stirs++;

    /// <summary>Keeps a host from resting until disposed. For what changes by itself over frames without showing it.</summary>
    public IDisposable StayAwake()
    {
        awake++;
        return Disposable.Create(this, static loop => loop.awake--);
    }

    /// <summary>Runs one frame; while paused, only posted work and real-time timers.</summary>
    /// <param name="rested">The part of <paramref name="elapsed"/> that the host meant to wait, which is not a stall.</param>
    public void Tick(TimeSpan elapsed, TimeSpan rested = default)
    {
        using var scope = Enter();
        var stirred = stirs;
        RealTime.Advance(elapsed);
        if (IsPaused)
        {
            RunPosted();
            RealTime.FireTimers();
            IsSettled = stirs == stirred;
            return;
        }

        var stalled = elapsed - rested;
        var step = rested + (stalled < LongestStep ? stalled : LongestStep);
        FrameCount++;
        UnscaledDeltaTime = (float)step.TotalSeconds;
        UnscaledTime.Advance(step);
        GameTime.Advance(step * TimeScale);

        Input.Run();
        RunPosted();
        RealTime.FireTimers();
        UnscaledTime.FireTimers();
        GameTime.FireTimers();
        Update.Run();
        LateUpdate.Run();
        EndOfFrame.Run();
        IsSettled = stirs == stirred;
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            AnnouncePause(paused);
        }
    }

    /// <summary>
    /// Raises the pause or resume signal but keeps the frames running, for a sheet that covers the game inside its window.
    /// </summary>
    public void AnnouncePause(bool paused)
    {
        using var scope = Enter();
        pauseChanged.OnNext(paused);
    }

    public void AnnounceLowMemory()
    {
        using var scope = Enter();
        lowMemory.OnNext(Unit.Default);
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Called by the host as the run ends.</summary>
    public void Quit()
    {
        if (!hasQuit)
        {
            hasQuit = IsQuitRequested = true;
            using var scope = Enter();
            quitting.OnNext(Unit.Default);
        }
    }

    /// <summary>
    /// Runs the work posted so far, between frames, for a host that takes up answers from other threads as they come rather than
    /// at the next frame. What it posts in turn waits for the next frame, or the next call.
    /// </summary>
    public void RunPostedWork()
    {
        using var scope = Enter();
        RunPosted();
    }

    /// <summary>Queues work for the main thread from any thread. It always runs on a later turn.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        posted.Enqueue((d, state));
        WorkPosted?.Invoke();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs a callback of the game; what it throws is logged and the frame goes on.</summary>
    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }

    private void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            stirs++;
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Unhandled(exception);
            }
        }
    }
}
