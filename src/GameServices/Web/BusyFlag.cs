namespace Tavrel.GameServices;

/// <summary>Lets one piece of work run at a time. Only the call that set the flag clears it.</summary>
public sealed class BusyFlag(FrameLoop loop)
{
    public bool IsSet { get; private set; }

    /// <summary>Waits its turn, checking once a frame. The token ends the wait.</summary>
    public async Task<T> RunAsync<T>(Func<Task<T>> work, CancellationToken cancellationToken)
    {
        while (IsSet)
        {
            await loop.WaitUntil(() => !IsSet, cancellationToken);
        }

        IsSet = true;
        try
        {
            return await work();
        }
        finally
        {
            IsSet = false;
        }
    }
}
