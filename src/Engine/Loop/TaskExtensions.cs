namespace Engine.Loop;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. A failure is logged; a cancellation is not.</summary>
    public static void Forget(this Task task) => _ = LogFailureAsync(task);

    /// <summary>
    /// The stream's next value. The waiting code resumes inside the call that published it, where R3's <c>FirstAsync</c> may
    /// resume a turn later and miss what follows. A stream that ends without a value cancels the wait.
    /// </summary>
    public static async Task<T> NextAsync<T>(this Observable<T> stream, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var next = new TaskCompletionSource<T>();
        using var cancellation = cancellationToken.Register(() => next.TrySetCanceled(cancellationToken));
        using var subscription = stream.Subscribe(
            value => next.TrySetResult(value),
            error => next.TrySetException(error),
            end => _ = end.IsFailure ? next.TrySetException(end.Exception) : next.TrySetCanceled());
        return await next.Task;
    }

    // Not async void, which a test runner would wait for even when the task never ends.
    private static async Task LogFailureAsync(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            FrameLoop.CurrentOrNull?.Log.Unhandled(exception);
        }
    }
}
