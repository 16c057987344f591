namespace Engine.Loop;

/// <summary>One pass of a frame. It is R3's frame provider for that pass: <c>Observable.EveryUpdate(loop.LateUpdate)</c>.</summary>
public sealed class FramePhase(FrameLoop loop) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> running = [];
    private readonly List<IFrameRunnerWorkItem> joining = [];

    public override long GetFrameCount() => loop.FrameCount;

    /// <summary>Work joins at the start of the next pass, so it never runs inside the call or the pass that added it.</summary>
    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (joining)
        {
            joining.Add(callback);
        }
    }

    /// <summary>Calls <paramref name="action"/> on every pass until disposed.</summary>
    public IDisposable Subscribe(Action action)
    {
        var repeater = new Repeater(action, loop.Log);
        Register(repeater);
        return repeater;
    }

    /// <summary>Ends on the next pass.</summary>
    public Task Next(CancellationToken cancellationToken = default) => Until(static () => true, cancellationToken);

    /// <summary>Ends on the first coming pass that finds <paramref name="condition"/> true.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        var waiter = new Waiter(condition, cancellationToken);
        Register(waiter);
        return waiter.Task;
    }

    internal void Run()
    {
        lock (joining)
        {
            if (joining.Count > 0)
            {
                loop.Stir();
            }

            running.AddRange(joining);
            joining.Clear();
        }

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            if (Step(running[i]))
            {
                running[kept++] = running[i];
            }
        }

        if (kept < running.Count)
        {
            loop.Stir();
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    private bool Step(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(loop.FrameCount);
        }
        catch (Exception exception)
        {
            loop.Log.Unhandled(exception);
            return false;
        }
    }

    private sealed class Repeater(Action? action, Log log) : IFrameRunnerWorkItem, IDisposable
    {
        public bool MoveNext(long frameCount)
        {
            try
            {
                action?.Invoke();
            }
            catch (Exception exception)
            {
                log.Unhandled(exception);
            }

            return action != null;
        }

        public void Dispose() => action = null;
    }

    private sealed class Waiter(Func<bool> condition, CancellationToken cancellationToken) : TaskCompletionSource, IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount)
        {
            try
            {
                if (cancellationToken.IsCancellationRequested)
                {
                    SetCanceled(cancellationToken);
                }
                else if (condition())
                {
                    SetResult();
                }
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }

            return !Task.IsCompleted;
        }
    }
}
