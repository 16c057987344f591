namespace Tavrel.Analytics.Loops;

public enum TaskRhythmTarget
{
    Fast = 0,
    CruisingSpeed = 1,
    Error = 2,
    NotApplicable = 3,
}

/// <summary>The delays of a loop that each step's result steers, in milliseconds.</summary>
public sealed record AdaptivePace(int Start, int Fast, int CruisingSpeed, int Error)
{
    /// <summary>A fifth of the way to the result's target, or all of it when that is near.</summary>
    public int Next(int delay, TaskRhythmTarget result)
    {
        var target = result switch
        {
            TaskRhythmTarget.Fast or TaskRhythmTarget.NotApplicable => Fast,
            TaskRhythmTarget.CruisingSpeed => CruisingSpeed,
            TaskRhythmTarget.Error => Error,
            _ => throw new ArgumentOutOfRangeException(nameof(result), result, null),
        };
        return result == TaskRhythmTarget.NotApplicable || Math.Abs(target - delay) < 5 ? target : delay + ((target - delay) / 5);
    }
}

/// <summary>Loops that wait in real time, then take a step at late update, until cancelled. A loop's steps never overlap.</summary>
internal static class TaskHelper
{
    /// <param name="step">Gets its number, from 1.</param>
    public static void RunLoopTask(
        this FrameLoop loop, int delay, Func<int, CancellationToken, Task> step, CancellationToken cancellationToken)
    {
        var loopCount = 0;
        loop.RunLoopTask(new AdaptivePace(delay, delay, delay, delay), Step, cancellationToken);

        async Task<TaskRhythmTarget> Step(CancellationToken token)
        {
            await step(++loopCount, token);
            return TaskRhythmTarget.CruisingSpeed;
        }
    }

    public static void RunLoopTask(
        this FrameLoop loop, AdaptivePace pace, Func<CancellationToken, Task<TaskRhythmTarget>> step, CancellationToken token) =>
        RunAsync(loop, pace, step, token).Forget();

    /// <summary>For a step that is due nearly every frame: it allocates nothing.</summary>
    public static void RunLoopTask(this FrameLoop loop, int delay, Action step, CancellationToken cancellationToken)
    {
        var lastStep = loop.RealTime.Elapsed;
        cancellationToken.Register(loop.LateUpdate.Subscribe(StepWhenDue).Dispose);

        void StepWhenDue()
        {
            if ((loop.RealTime.Elapsed - lastStep).TotalMilliseconds >= delay)
            {
                lastStep = loop.RealTime.Elapsed;
                step();
            }
        }
    }

    private static async Task RunAsync(
        FrameLoop loop, AdaptivePace pace, Func<CancellationToken, Task<TaskRhythmTarget>> step, CancellationToken cancellationToken)
    {
        for (var delay = pace.Start; !cancellationToken.IsCancellationRequested;)
        {
            // A still screen records nothing but its heartbeat, whose own timer wakes the loop: these steps wait for it.
            await loop.RealTime.Delay(TimeSpan.FromMilliseconds(delay), cancellationToken, wakes: false);
            await loop.LateUpdate.Next(cancellationToken);
            var result = TaskRhythmTarget.Error;
            try
            {
                result = await step(cancellationToken);
            }
            catch (Exception exception)
            {
                Debug.LogError($"RunLoopTask - uncaught exception\n{exception}");
            }

            delay = pace.Next(delay, result);
        }
    }
}
