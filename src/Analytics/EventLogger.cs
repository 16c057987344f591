using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Loops;

namespace Tavrel.Analytics;

/// <summary>
/// Collects events in batches, keeps them as files and uploads them in the background. Its three loops run while the game
/// is in front.
/// </summary>
public sealed partial class EventLogger : IEventLogger, IDisposable
{
    private const int SaveMilliseconds = 500;
    private const int PreferencesMilliseconds = 10;

    private static readonly AdaptivePace SendPace = new(Start: 3000, Fast: 500, CruisingSpeed: 5000, Error: 30_000);

    private readonly FrameLoop loop;
    private readonly BatchManager batchManager;
    private readonly BatchSaver saver;
    private readonly BatchSender sender;
    private readonly BatchUploader uploader;
    private readonly AnalyticsBehaviour behaviour;
    private CancellationTokenSource? living;

    internal EventLogger(FrameLoop loop, BatchManager batchManager, BatchSaver saver, BatchSender sender, BatchUploader uploader)
    {
        (this.loop, this.batchManager, this.saver, this.sender, this.uploader) = (loop, batchManager, saver, sender, uploader);
        behaviour = new AnalyticsBehaviour(loop, this);
        Enable();
    }

    public void Enable()
    {
        StopLoops();
        living = new CancellationTokenSource();
        loop.RunLoopTask(SaveMilliseconds, saver.SaveBatchLoopAction, living.Token);
        loop.RunLoopTask(PreferencesMilliseconds, saver.SavePreferencesLoopAction, living.Token);
        loop.RunLoopTask(SendPace, sender.SendBatchAsync, living.Token);
    }

    public void Disable()
    {
        StopLoops();
        saver.SavePreferencesLoopAction();
    }

    public void ReportDiskFull() => batchManager.DiskErrorReported = true;

    public void Dispose()
    {
        behaviour.Dispose();
        StopLoops();
        saver.FinishWriting();
        uploader.Dispose();
    }

    private void StopLoops()
    {
        living?.Cancel();
        living = null;
    }
}
