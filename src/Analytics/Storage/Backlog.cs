namespace Tavrel.Analytics.Storage;

internal sealed record BatchFile(string Path, ulong Index, uint Schema);

/// <summary>
/// The closed batches from <paramref name="oldest"/> up to, but without, <paramref name="bound"/>, as one step of the send loop sees
/// them. It works on a worker thread; the loop copies its counters back to the preferences afterwards.
/// </summary>
internal sealed class Backlog(BatchFiles files, ulong oldest, ulong bound, uint lastSchemaKnown)
{
    private const ulong MostPending = 1000;

    public ulong OldestBatchIndex { get; private set; } = oldest;

    public uint LastSchemaKnown { get; private set; } = lastSchemaKnown;

    /// <summary>Trims the backlog and picks its newest file.</summary>
    public BatchFile? GetFilePathToSend()
    {
        Trim();
        for (var above = bound; above > OldestBatchIndex; above--)
        {
            if (FilesOf(above - 1).FirstOrDefault() is { } file)
            {
                return file;
            }
        }

        (OldestBatchIndex, LastSchemaKnown) = (bound, Schemas.Current);
        return null;
    }

    public void Forget(BatchFile file)
    {
        if (file.Index == OldestBatchIndex)
        {
            OldestBatchIndex++;
        }
    }

    private void Trim()
    {
        if (bound - OldestBatchIndex <= MostPending)
        {
            return;
        }

        try
        {
            // By the files there are, as damaged counters can lie billions apart.
            foreach (var file in files.StoredIndices().Where(index => index < bound - MostPending).Order().ToList().SelectMany(FilesOf))
            {
                File.Delete(file.Path);
                LastSchemaKnown = file.Schema;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogHelper.LogException(exception, "GetFilePathToSend, delete too old error");
        }

        OldestBatchIndex = bound - MostPending;
    }

    private IEnumerable<BatchFile> FilesOf(ulong index) => Schemas.From(LastSchemaKnown)
        .Select(schema => new BatchFile(files.GetBinaryFilePath(index, schema), index, schema))
        .Where(file => File.Exists(file.Path));
}
