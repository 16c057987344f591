using System.Diagnostics;
using System.Drawing;
using System.Runtime.InteropServices;
using Desktop.Screens;
using SDL;
using StandIns;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Runs a game in a native window, on the real clock.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.88f;
    private const int FrameRateWhilePaused = 5;
    private const int HighestFrameRate = 250;

    // A screen that has neither changed nor had anything happen for a frame is still: the loop then sleeps until
    // input, posted work or its next timer.
    private const int QuietFramesBeforeRest = 1;

    // Launch goes on beside the first screen for a while: the server, the first web calls, the landscape. What it left behind and a
    // still screen does not need is given back once, at the first rest after it.
    private static readonly TimeSpan LaunchGoesOn = TimeSpan.FromSeconds(5);

    // With no timer set, a still loop sleeps until something happens; this only bounds the wait's arithmetic.
    private static readonly TimeSpan LongestRest = TimeSpan.FromMinutes(1);

    private readonly GameHost host;
    private readonly Screen screen;
    private readonly WindowInput input;
    private volatile bool isResting;
    private int mainThread;
    private int wakePending;
    private DateTime lastDrawn;

    /// <summary>Opens the window while the game is being made and started on another thread, and shows it once the game is there.</summary>
    /// <exception cref="Engine.Storage.DataFolderException">The game could not be made: no window is shown.</exception>
    public GameWindow(Task<GameHost> making, Options options, WindowIcon icon)
    {
        ConnectToDisplay();
        screen = Screen.Open(options.Size ?? PortraitSize(), options.Software);
        try
        {
            host = making.GetAwaiter().GetResult();
        }
        catch
        {
            screen.Dispose();
            SDL_Quit();
            throw;
        }

        input = new WindowInput(screen.Window, host.Stage);
        SDL_SetWindowMinimumSize(screen.Window, CommandLine.SmallestSide, CommandLine.SmallestSide);
        icon.GiveTo(screen.Window);
        SDL_ShowWindow(screen.Window);
        FollowSize();
        Loop.Log.Info($"Window of {screen.PixelSize} on {SDL_GetCurrentVideoDriver()}, drawn by {screen.Renderer}");
    }

    public GameHost Host => host;

    private FrameLoop Loop => host.Loop;

    /// <summary>Runs the game and ends it when the window is closed, or the process is asked to stop.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var audio = new AudioDevice(host.Mixer, Loop.Log);

        var clock = Stopwatch.StartNew();
        var frameStart = TimeSpan.Zero;
        var planned = TimeSpan.Zero;
        var quietFrames = 0;
        var hadEvents = false;
        var isReady = false;
        TimeSpan? giveBackAt = null;
        mainThread = Environment.CurrentManagedThreadId;
        Loop.WorkPosted = WakeForWork;
        while (!Loop.IsQuitRequested)
        {
            var elapsed = clock.Elapsed - frameStart;
            frameStart += elapsed;
            Loop.Tick(elapsed, rested: planned < elapsed ? planned : elapsed);
            input.FollowGame();
            audio.IsPaused = Loop.IsPaused;
            var drew = DrawIfChanged();
            if (!isReady && host.Application.TakesInput)
            {
                isReady = true;
                Loop.Log.Info($"Ready for input after {Loop.FrameCount} frames");
                ManagedHeap.EndLaunch(Loop.Log);
                giveBackAt = clock.Elapsed + LaunchGoesOn;
            }

            // Until the first frame takes input, a frame that drew is followed at once: launch is work to get through, not motion to
            // pace, and the next frame is the one that builds the scene it has just asked for. One that drew nothing waits its turn,
            // so that a launch waiting for its files does not spin.
            var frameRate = Loop.IsPaused ? FrameRateWhilePaused : drew && screen.WaitsForDisplay ? HighestFrameRate : Loop.TargetFrameRate;
            planned = isReady || !drew ? TimeSpan.FromSeconds(1.0 / frameRate) : TimeSpan.Zero;
            quietFrames = drew || hadEvents || !Loop.IsSettled ? 0 : quietFrames + 1;
            if (quietFrames >= QuietFramesBeforeRest && !Loop.IsPaused && StartResting())
            {
                if (giveBackAt is { } due && clock.Elapsed >= due)
                {
                    giveBackAt = null;
                    Loop.GivesBackMemoryAtRest = false;
                    ManagedHeap.GiveBack();
                    ProgramPages.GiveBack(Loop.Log);
                }
                else if (Loop.GivesBackMemoryAtRest)
                {
                    // Otherwise the collector and the C allocator keep, for good, room for the most that any level needed, the
                    // looks and pictures of levels gone by stay until their caches are full, and the code of every screen met stays
                    // mapped.
                    Loop.GivesBackMemoryAtRest = false;
                    host.Stage.ForgetUnusedPictures();
                    ManagedHeap.GiveBack();
                    NativeHeap.GiveBack();
                    ProgramPages.GiveBack(Loop.Log);
                    Loop.Log.Info("Gave back what the level churned through");
                }

                planned = Loop.TimeToNextTimer is { } timer && timer < LongestRest ? timer : LongestRest;
                planned = giveBackAt is { } later && later - frameStart < planned ? later - frameStart : planned;
                hadEvents = HandleEventsUntil(clock, frameStart + planned, untilFirst: true);
                isResting = false;
                planned = clock.Elapsed - frameStart < planned ? clock.Elapsed - frameStart : planned;
            }
            else
            {
                hadEvents = HandleEventsUntil(clock, frameStart + planned, untilFirst: false);
            }
        }

        Loop.WorkPosted = null;
        // The time of the last frame drawn tells how long the screen took to come to rest; the heap, what it keeps at rest.
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
        Loop.Log.Info(FormattableString.Invariant(
            $"Quit after {Loop.FrameCount} frames, {host.Stage.FramesDrawn} of them drawn; last drawn at {lastDrawn:yyyy-MM-dd HH:mm:ss.fff}; managed heap {heap:F1} MB"));
        host.Dispose();
    }

    public void Dispose()
    {
        input.Dispose();
        screen.Dispose();
        SDL_Quit();
    }

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata("Quillmoor", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "quillmoor");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        DisplayException.ThrowIf(!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), "find a display");

        // Finding no display, SDL falls back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new DisplayException("Cannot find a display to open the window on.");
        }
    }

    private static Size PortraitSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var size = Stage.DesignSize * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            size *= Math.Min(1, ShareOfDisplay * Math.Min(room.w / size.X, room.h / size.Y));
        }

        return new Size((int)size.X, (int)size.Y);
    }

    private bool DrawIfChanged()
    {
        var draws = host.Stage.NeedsDraw && !Loop.IsPaused;
        if (draws)
        {
            screen.Show(host.Stage);
            lastDrawn = Loop.WallClock.UtcNow;
        }

        return draws;
    }

    // Sleeps between events, so that a still game costs next to nothing. A resting loop wakes at the first of them.
    /// <returns>Whether any event came.</returns>
    private bool HandleEventsUntil(Stopwatch clock, TimeSpan deadline, bool untilFirst)
    {
        SDL_Event happened;
        var came = false;
        while (SDL_WaitEventTimeout(&happened, Math.Max(0, (int)Math.Ceiling((deadline - clock.Elapsed).TotalMilliseconds))))
        {
            came = true;
            Handle(happened);
            if (untilFirst)
            {
                while (SDL_PollEvent(&happened))
                {
                    Handle(happened);
                }

                break;
            }
        }

        return came;
    }

    /// <summary>False when there is work that must not wait: what is posted from now on wakes the loop instead.</summary>
    private bool StartResting()
    {
        isResting = true;
        if (Loop.IsBusy || Loop.TimeToNextTimer == TimeSpan.Zero)
        {
            isResting = false;
        }

        return isResting;
    }

    /// <summary>
    /// Any thread: an empty event of our own ends the wait. What another thread posts, such as an answer from the disk or the
    /// network, is taken up at once rather than at the next frame; a resting loop wakes for anything.
    /// </summary>
    private void WakeForWork()
    {
        if ((isResting || Environment.CurrentManagedThreadId != mainThread) && Interlocked.Exchange(ref wakePending, 1) == 0)
        {
            var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
            SDL_PushEvent(&wake);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Loop.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Loop.AnnounceLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                host.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetPaused(false);
                FollowSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                host.Stage.DragToSize(screen.PixelSize.Width, screen.PixelSize.Height);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                host.Stage.NeedsDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_USER:
                Volatile.Write(ref wakePending, 0);
                Loop.RunPostedWork();
                break;
            default:
                input.Report(happened);
                break;
        }
    }

    private void FollowSize() => host.Stage.Resize(screen.PixelSize.Width, screen.PixelSize.Height);

    // The signal comes on a thread of its own, while the loop may be at rest until its next timer, a minute away.
    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Loop.IsQuitRequested;
        Loop.RequestQuit();
        WakeForWork();
    }
}
