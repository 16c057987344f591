namespace Engine.Tests.Loop;

public sealed class FrameLoopTests : TestStage
{
    [Fact]
    public void A_frame_runs_its_passes_in_order_and_nothing_runs_inline()
    {
        using var scope = Loop.Enter();
        var order = new List<string>();
        Loop.EndOfFrame.Subscribe(() => order.Add("end"));
        Loop.LateUpdate.Subscribe(() => order.Add("late"));
        Note(Loop.DelayFrames(0), "update");
        Note(Loop.Delay(0), "timer");
        Loop.Post(() =>
        {
            order.Add("posted");
            Loop.Post(() => order.Add("posted again"));
        });
        Loop.Input.Subscribe(() => order.Add("input"));
        Assert.Empty(order);

        Time.Step(2);

        Assert.Equal(["input", "posted", "timer", "update", "late", "end", "input", "posted again", "late", "end"], order);

        async void Note(Task task, string name)
        {
            await task;
            order.Add(name);
        }
    }

    [Fact]
    public void Work_posted_from_another_thread_can_run_between_frames_and_what_it_posts_waits()
    {
        var order = new List<string>();
        var woken = 0;
        Loop.WorkPosted = () => woken++;
        var answering = new Thread(() => Loop.Post(() =>
        {
            order.Add("answer");
            Loop.Post(() => order.Add("after"));
        }));
        answering.Start();
        answering.Join();

        Loop.RunPostedWork();
        Assert.Equal(["answer"], order);
        Assert.Equal(2, woken);

        Time.Step();
        Assert.Equal(["answer", "after"], order);
    }

    [Fact]
    public void Only_real_time_passes_while_paused_and_only_game_time_is_scaled()
    {
        var second = TimeSpan.FromSeconds(1);
        Task[] delays = [Loop.RealTime.Delay(second), Loop.UnscaledTime.Delay(second), Loop.GameTime.Delay(second)];
        Loop.TimeScale = 0.5f;

        Loop.SetPaused(true);
        Time.Run(5);
        Assert.Equal([true, false, false], delays.Select(delay => delay.IsCompleted));

        Loop.SetPaused(false);
        Time.Run(1.5);
        Assert.Equal([true, true, false], delays.Select(delay => delay.IsCompleted));
    }

    [Fact]
    public void Stream_timers_follow_the_loop_and_a_throwing_subscriber_is_logged_and_kept()
    {
        var ticks = 0;
        using var ticking = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(
            _ => throw new InvalidOperationException($"tick {++ticks}"));

        Time.Run(3.1);

        Assert.Equal(3, ticks);
        Assert.Equal(3, Loop.Log.UnhandledCount);
    }

    [Fact]
    public void A_cancelled_wait_ends_without_an_error()
    {
        using var scope = Loop.Enter();
        using var cancellation = new CancellationTokenSource();
        var token = cancellation.Token;
        Task[] waits = [Loop.Delay(60, token), Loop.WaitUntil(() => false, token), Observable.Never<int>().NextAsync(token)];
        Array.ForEach(waits, wait => wait.Forget());

        cancellation.Cancel();
        Time.Step();

        Assert.All(waits, wait => Assert.True(wait.IsCanceled));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Background_work_comes_back_to_the_main_thread_within_a_frame_of_virtual_time()
    {
        using var scope = Loop.Enter();
        var mainThread = Environment.CurrentManagedThreadId;

        var (worker, resumed) = Time.Await(Work());

        Assert.NotEqual(mainThread, worker);
        Assert.Equal(mainThread, resumed);
        Assert.Equal(1, Loop.FrameCount);

        async Task<(int, int)> Work() =>
            (await Loop.RunInBackground(() => Environment.CurrentManagedThreadId), Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void A_resting_host_learns_when_the_next_timer_is_due_and_its_rest_is_not_taken_for_a_stall()
    {
        using var scope = Loop.Enter();
        Assert.Null(Loop.TimeToNextTimer);
        var rung = new List<string>();
        using var game = Loop.GameTime.CreateTimer(_ => rung.Add("game"), null, TimeSpan.FromSeconds(4), Timeout.InfiniteTimeSpan);
        using var real = Loop.RealTime.CreateTimer(_ => rung.Add("real"), null, TimeSpan.FromSeconds(3), Timeout.InfiniteTimeSpan);
        Loop.TimeScale = 2;
        Assert.Equal(TimeSpan.FromSeconds(2), Loop.TimeToNextTimer);

        // Two seconds of rest move every clock on by two seconds, not by the quarter second that a stalled frame gets.
        Loop.Tick(TimeSpan.FromSeconds(2), rested: TimeSpan.FromSeconds(2));
        Assert.Equal(["game"], rung);
        Assert.Equal(TimeSpan.FromSeconds(1), Loop.TimeToNextTimer);

        Loop.Tick(TimeSpan.FromSeconds(2));
        Assert.Equal(["game", "real"], rung);
        Assert.Equal(TimeSpan.FromSeconds(2.25), Loop.UnscaledTime.Elapsed);
        Assert.Null(Loop.TimeToNextTimer);

        using (Loop.StayAwake())
        {
            Assert.True(Loop.IsBusy);
        }

        Assert.False(Loop.IsBusy);
    }

    [Fact]
    public void A_frame_is_settled_only_when_nothing_happened_that_a_waiting_condition_may_not_have_seen()
    {
        using var scope = Loop.Enter();
        var ready = false;
        var waiting = Loop.WaitUntil(() => ready);
        var steps = new List<bool>();
        void Frame() => steps.Add(Tick());
        bool Tick()
        {
            Loop.Tick(TimeSpan.FromSeconds(0.1));
            return Loop.IsSettled;
        }

        Frame();
        Frame();
        ready = true;
        Frame();
        Frame();
        Loop.Post(() => { });
        Frame();
        Frame();
        using var timer = Loop.RealTime.CreateTimer(_ => { }, null, TimeSpan.FromSeconds(0.15), Timeout.InfiniteTimeSpan);
        Frame();
        Frame();
        Frame();

        // Joining, finishing, posted work and a timer each stir a frame; the frame after sees nothing new.
        Assert.Equal([false, true, false, true, false, true, true, false, true], steps);
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_delay_that_does_not_wake_ends_on_time_while_frames_run_but_leaves_a_resting_host_asleep()
    {
        using var scope = Loop.Enter();
        var lazy = Loop.RealTime.Delay(TimeSpan.FromSeconds(1), wakes: false);
        Assert.Null(Loop.TimeToNextTimer);
        var waking = Loop.RealTime.Delay(TimeSpan.FromSeconds(3));
        Assert.Equal(TimeSpan.FromSeconds(3), Loop.TimeToNextTimer);

        Loop.Tick(TimeSpan.FromSeconds(1));
        Loop.Tick(TimeSpan.Zero);
        Assert.True(lazy.IsCompletedSuccessfully);
        Assert.False(waking.IsCompleted);
    }
}
