namespace Engine.Loop;

public sealed partial class FrameLoop
{
    private int backgroundJobs;

    /// <summary>True while real I/O is under way. A virtual clock stands still meanwhile, or time-outs would pass at once.</summary>
    public bool HasBackgroundWork => Volatile.Read(ref backgroundJobs) > 0;

    public Task Delay(TimeSpan duration, CancellationToken cancellationToken = default) => GameTime.Delay(duration, cancellationToken);

    public Task Delay(float seconds, CancellationToken cancellationToken = default) =>
        Delay(TimeSpan.FromSeconds(seconds), cancellationToken);

    /// <summary>Ends on the next update pass, which may still belong to this frame.</summary>
    public Task Yield(CancellationToken cancellationToken = default) => Update.Next(cancellationToken);

    public Task NextFrame(CancellationToken cancellationToken = default) => DelayFrames(1, cancellationToken);

    /// <summary>Ends in the update pass <paramref name="frames"/> frames from now; 0 means the next pass.</summary>
    public Task DelayFrames(int frames, CancellationToken cancellationToken = default)
    {
        var target = FrameCount + frames;
        return Update.Until(() => FrameCount >= target, cancellationToken);
    }

    /// <summary>Checks on every update pass, starting with the next.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Update.Until(condition, cancellationToken);

    /// <summary>Runs file or network work off the main thread. The task ends on the main thread, on a later turn.</summary>
    public Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var answer = new TaskCompletionSource<T>();
        Interlocked.Increment(ref backgroundJobs);
        Task.Run(work).ContinueWith(
            finished =>
            {
                Post(() => answer.SetFromTask(finished));
                Interlocked.Decrement(ref backgroundJobs);
            },
            TaskScheduler.Default);
        return answer.Task;
    }

    public Task<T> RunInBackground<T>(Func<T> work) => RunInBackground(() => Task.FromResult(work()));

    public Task RunInBackground(Func<Task> work) => RunInBackground(async () =>
    {
        await work();
        return Unit.Default;
    });

    public Task RunInBackground(Action work) => RunInBackground(() =>
    {
        work();
        return Unit.Default;
    });
}
