namespace Tavrel.GameServices.Leaderboard.Network;

public sealed record AddScoreRetryProcessorConfig(bool Enabled, TimeSpan RetryInterval) : ServiceRecord
{
    public static AddScoreRetryProcessorConfig Default { get; } = new(Enabled: true, TimeSpan.FromSeconds(30));
}

/// <summary>
/// Runs one queue's retry pass right after every login, and at intervals from then on. Nobody sees a retry's answer at once, so
/// the intervals wait for a frame that something else brings rather than wake a still window.
/// </summary>
public sealed class AddScoreRetryProcessor : IDisposable
{
    private readonly CancellationTokenSource lifetime = new();

    public AddScoreRetryProcessor(
        AddScoreRetryProcessorConfig config,
        IAuthenticationNetworkService authentication,
        Func<CancellationToken, Task> retry,
        FrameLoop loop)
    {
        if (config.Enabled)
        {
            authentication.UserAuthenticatedEvent
                .Select(_ => Observable.Interval(config.RetryInterval, loop.RealTime.WithoutWaking).Prepend(Unit.Default))
                .Switch()
                .Subscribe(_ => retry(lifetime.Token).Forget())
                .RegisterTo(lifetime.Token);
        }
    }

    public void Dispose() => lifetime.Cancel();
}
