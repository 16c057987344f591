namespace Tavrel.Analytics;

/// <summary>The logger's tie to the frame loop: it follows pause, resume and quit, and beats while the player does nothing.</summary>
internal sealed class AnalyticsBehaviour : IDisposable
{
    private static readonly TimeSpan UserActivityMinDuration = TimeSpan.FromSeconds(20);

    private readonly FrameLoop loop;
    private readonly IDisposable hooks;
    private readonly ITimer waking;
    private TimeSpan heartbeatDue = TimeSpan.MinValue;

    public AnalyticsBehaviour(FrameLoop loop, EventLogger logger)
    {
        this.loop = loop;

        // Wakes a resting loop for the frame that beats; the check on each frame does the rest.
        waking = loop.RealTime.CreateTimer(static _ => { }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        hooks = Disposable.Combine(
            loop.PauseChanged.Where(paused => !paused).Subscribe(_ => logger.Enable()),
            loop.PauseChanged.Where(paused => paused).AsUnitObservable().Merge(loop.Quitting).Subscribe(_ => logger.Disable()),
            loop.Update.Subscribe(() =>
            {
                if (loop.RealTime.Elapsed > heartbeatDue)
                {
                    logger.UserActivity();
                }
            }));
    }

    public void ReportUserActivity()
    {
        heartbeatDue = loop.RealTime.Elapsed + UserActivityMinDuration;
        waking.Change(UserActivityMinDuration + TimeSpan.FromTicks(1), Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        hooks.Dispose();
        waking.Dispose();
    }
}
