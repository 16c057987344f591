namespace Tavrel.Analytics;

/// <summary>
/// The logger's tie to the frame loop: it follows pause, resume and quit, and beats while the player does nothing. The beat
/// follows the frames: a still window, which runs none, is not woken for it, and beats at the first frame that anything brings.
/// </summary>
internal sealed class AnalyticsBehaviour : IDisposable
{
    private static readonly TimeSpan UserActivityMinDuration = TimeSpan.FromSeconds(20);

    private readonly FrameLoop loop;
    private readonly IDisposable hooks;
    private TimeSpan heartbeatDue = TimeSpan.MinValue;

    public AnalyticsBehaviour(FrameLoop loop, EventLogger logger)
    {
        this.loop = loop;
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

    public void ReportUserActivity() => heartbeatDue = loop.RealTime.Elapsed + UserActivityMinDuration;

    public void Dispose() => hooks.Dispose();
}
