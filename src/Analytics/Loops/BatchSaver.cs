using Engine.Storage;
using Tavrel.Analytics.Batching;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics.Loops;

/// <summary>
/// Keeps the current batch's file up to date and closes batches: quickly at first, so that even a short visit is reported,
/// then every twentieth step, or as soon as one has grown large. A closed batch that could neither be written nor sent stays
/// here, and is written or sent at a later step, oldest first.
/// </summary>
internal sealed class BatchSaver(FrameLoop loop, BatchManager batchManager, BatchFiles files, BatchUploader uploader)
{
    private const int LargestOpenBatch = 3072;
    private const int MostStepsPerBatch = 20;

    private readonly ManualResetEventSlim notWriting = new(true);
    private int batchProgression;
    private int nextBatchLoopCount = 5;
    private readonly List<Unsent> unsent = [];
    private PackedBatch? saving;
    private bool isSaving;
    private bool lastWriteFailed;

    /// <summary>The files below this index are final, and may be sent.</summary>
    public ulong FirstUnfinishedIndex =>
        unsent.Count > 0 ? unsent[0].File.Index : saving?.Index ?? batchManager.Preferences.CurrentBatchIndex;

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
        if (isSaving || !(createNewBatch || batchManager.DirtyWithFile || unsent.Count > 0))
        {
            return false;
        }

        isSaving = true;
        try
        {
            saving = createNewBatch || batchManager.DirtyWithFile
                ? batchManager.PrepareBatchToWrite(createNewBatch, LargestOpenBatch)
                : null;
            if (saving == null && unsent.Count == 0)
            {
                return createNewBatch;
            }

            await SaveAsync(saving, cancellationToken);
            return saving?.IsClosed ?? createNewBatch;
        }
        finally
        {
            (saving, isSaving) = (null, false);
        }
    }

    /// <summary>Writes the closed batches left unsent, then this one; sends from memory each closed batch left unwritten.</summary>
    private async Task SaveAsync(PackedBatch? batch, CancellationToken cancellationToken)
    {
        var file = batch is null ? null : new BatchFile(files.GetBinaryFilePath(batch.Index, Schemas.Current), batch.Index, Schemas.Current);
        Unsent[] earlier = [.. unsent];
        notWriting.Reset();
        var (compressed, written, earlierWritten) = await loop.RunInBackground(() =>
        {
            try
            {
                var gzip = batch is null ? null : CompressionHelper.Compress(batch.Bytes);
                var earlierWritten = new bool[earlier.Length];
                var written = files.WhileLocked(
                    () =>
                    {
                        for (var at = 0; at < earlier.Length; at++)
                        {
                            earlierWritten[at] = TryWrite(earlier[at].File.Path, earlier[at].Compressed);
                        }

                        return gzip is null || TryWrite(file!.Path, gzip);
                    },
                    whenTimedOut: false);
                return (gzip, written, earlierWritten);
            }
            finally
            {
                notWriting.Set();
            }
        });

        // Only this step changes the list, so the entries written are still those it began with.
        for (var at = earlier.Length - 1; at >= 0; at--)
        {
            if (earlierWritten[at])
            {
                unsent.RemoveAt(at);
            }
        }

        if (!written && batch is { IsClosed: true })
        {
            unsent.Add(new Unsent(compressed!, file!));
        }
        else if (!written && batch != null)
        {
            batchManager.DirtyWithFile = true;
        }

        // Sent in order, so that a later batch never arrives while an earlier one waits.
        while (unsent.Count > 0 && await uploader.Send(unsent[0].Compressed, unsent[0].File, isImmediate: true, cancellationToken))
        {
            unsent.RemoveAt(0);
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

    /// <summary>A closed batch that neither reached its file nor the service.</summary>
    private sealed record Unsent(byte[] Compressed, BatchFile File);
}
