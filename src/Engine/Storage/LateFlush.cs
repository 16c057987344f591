namespace Engine.Storage;

/// <summary>
/// Flushes files that were saved without a flush, off the main thread, so that a frame which saves does not wait for the disk. One
/// flush runs at a time; the files saved meanwhile are flushed after it, each once.
/// </summary>
public sealed class LateFlush(FrameLoop loop)
{
    private readonly HashSet<string> waiting = [];
    private bool isFlushing;

    /// <summary>Flushes the file, and the folder that holds its rename, soon.</summary>
    public void Request(string path)
    {
        waiting.Add(path);
        if (!isFlushing)
        {
            FlushAsync().Forget();
        }
    }

    private async Task FlushAsync()
    {
        isFlushing = true;
        try
        {
            while (waiting.Count > 0)
            {
                var paths = waiting.ToArray();
                waiting.Clear();
                await loop.RunInBackground(() => FlushAll(paths));
            }
        }
        finally
        {
            isFlushing = false;
        }
    }

    private void FlushAll(string[] paths)
    {
        foreach (var path in paths)
        {
            try
            {
                AtomicFile.Flush(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // The file is in place and the process may go on reading it; only a power cut could still cost it.
                loop.Log.Warning($"{path} is saved, but not yet safe from a power cut: {exception.Message}");
            }
        }
    }
}
