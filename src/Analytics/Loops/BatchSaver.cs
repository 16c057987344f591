using Engine.Storage;
using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics.Loops;

/// <summary>
/// Keeps the current batch's file up to date and closes batches: quickly at first, so that even a short visit is reported,
/// then every twentieth step, or as soon as one has grown large.
/// </summary>
internal sealed class BatchSaver(FrameLoop loop, BatchManager batchManager, BatchFiles files, BatchUploader uploader)
{
    private const int LargestOpenBatch = 3072;
    private const int MostStepsPerBatch = 20;

    private readonly ManualResetEventSlim notWriting = new(true);
    private int batchProgression;
    private int nextBatchLoopCount = 5;
    private PackedBatch? saving;
    private bool lastWriteFailed;

    /// <summary>The files below this index are final, and may be sent.</summary>
    public ulong FirstUnfinishedIndex => saving?.Index ?? batchManager.Preferences.CurrentBatchIndex;

    public async Task SaveBatchLoopAction(int loopCount, CancellationToken cancellationToken)
    {
        if (await SaveCurrentBatchAsync(createNewBatch: loopCount >= nextBatchLoopCount, cancellationToken))
        {
            batchProgression = Math.Min(batchProgression + 1, MostStepsPerBatch);
            nextBatchLoopCount = batchProgression + loopCount;
        }
    }

    public void SavePreferencesLoopAction()
    {
        if (!batchManager.Preferences.Write())
        {
            batchManager.DiskErrorReported = true;
        }
    }

    /// <summary>Lets a write that is under way reach the disk before the process ends.</summary>
    public void FinishWriting() => notWriting.Wait(TimeSpan.FromSeconds(5));

    /// <summary>Answers whether a closing was due or made.</summary>
    private async Task<bool> SaveCurrentBatchAsync(bool createNewBatch, CancellationToken cancellationToken)
    {
        // A step of the loop from before a pause may still be writing.
        if (saving != null || !(createNewBatch || batchManager.DirtyWithFile))
        {
            return false;
        }

        saving = batchManager.PrepareBatchToWrite(createNewBatch, LargestOpenBatch);
        if (saving is not { } batch)
        {
            return createNewBatch;
        }

        try
        {
            await SaveAsync(batch, cancellationToken);
            return batch.IsClosed;
        }
        finally
        {
            saving = null;
        }
    }

    private async Task SaveAsync(PackedBatch batch, CancellationToken cancellationToken)
    {
        var file = new BatchFile(files.GetBinaryFilePath(batch.Index, Schemas.Current), batch.Index, Schemas.Current);
        notWriting.Reset();
        var (compressed, written) = await loop.RunInBackground(() =>
        {
            try
            {
                var gzip = CompressionHelper.Compress(batch.Bytes);
                return (gzip, files.WhileLocked(() => TryWrite(file.Path, gzip), whenTimedOut: false));
            }
            finally
            {
                notWriting.Set();
            }
        });

        if (!written && batch.IsClosed)
        {
            await uploader.Send(compressed, file, isImmediate: true, cancellationToken);
        }
        else if (!written)
        {
            batchManager.DirtyWithFile = true;
        }
    }

    private bool TryWrite(string path, byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
            lastWriteFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed)
            {
                LogHelper.LogException(exception, "SaveCurrentBatchAsync - Cannot write batch");
            }

            batchManager.DiskErrorReported = lastWriteFailed = true;
        }

        return !lastWriteFailed;
    }
}
