using Platform.Network;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics.Loops;

/// <summary>Uploads closed batches, one a step, the newest first.</summary>
internal sealed class BatchSender(
    FrameLoop loop, Preferences preferences, BatchFiles files, BatchSaver saver, BatchUploader uploader, INetwork network)
{
    private bool isSending;

    public async Task<TaskRhythmTarget> SendBatchAsync(CancellationToken cancellationToken)
    {
        // A step of the loop from before a pause may still be at work on the same file.
        if (!network.IsReachable || isSending || uploader.WaitsForServer)
        {
            return TaskRhythmTarget.NotApplicable;
        }

        var bound = saver.FirstUnfinishedIndex;
        if (preferences.OldestBatchIndex >= bound)
        {
            preferences.LastSchemaKnown = Schemas.Current;
            return TaskRhythmTarget.CruisingSpeed;
        }

        var backlog = new Backlog(files, preferences.OldestBatchIndex, bound, preferences.LastSchemaKnown);
        isSending = true;
        try
        {
            return await SendNewestAsync(backlog, bound, cancellationToken);
        }
        finally
        {
            preferences.OldestBatchIndex = backlog.OldestBatchIndex;
            preferences.LastSchemaKnown = backlog.LastSchemaKnown;
            isSending = false;
        }
    }

    private async Task<TaskRhythmTarget> SendNewestAsync(Backlog backlog, ulong bound, CancellationToken cancellationToken)
    {
        var choice = await loop.RunInBackground(
            () => files.WhileLocked(() => Choose(backlog, bound), new Choice(TaskRhythmTarget.NotApplicable)));
        if (choice is not { File: { } file, Bytes: { } bytes })
        {
            return choice.Otherwise;
        }

        if (await uploader.Send(bytes, file, isImmediate: false, cancellationToken))
        {
            backlog.Forget(file);
        }

        return backlog.OldestBatchIndex == preferences.CurrentBatchIndex ? TaskRhythmTarget.CruisingSpeed : TaskRhythmTarget.Fast;
    }

    private static Choice Choose(Backlog backlog, ulong bound)
    {
        if (backlog.GetFilePathToSend() is not { } file)
        {
            return new Choice(TaskRhythmTarget.CruisingSpeed);
        }

        var details = $"{file.Index}, oldest: {backlog.OldestBatchIndex}, current:{bound}, schema: {file.Schema}";
        try
        {
            var bytes = File.ReadAllBytes(file.Path);
            if (CompressionHelper.Check(bytes))
            {
                return new Choice(default, file, bytes);
            }

            LogHelper.LogError($"File corrupted, path: {file.Path} file length: {bytes.Length}");
            backlog.Forget(file);
            File.Delete(file.Path);
            return new Choice(TaskRhythmTarget.Error);
        }
        catch (FileNotFoundException)
        {
            LogHelper.LogError($"File does not exists: {details}, path: {file.Path}, exists: {File.Exists(file.Path)}");
            return new Choice(TaskRhythmTarget.Error);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogHelper.LogException(exception, $"File not red: {details}");
            return new Choice(TaskRhythmTarget.CruisingSpeed);
        }
    }

    private sealed record Choice(TaskRhythmTarget Otherwise, BatchFile? File = null, byte[]? Bytes = null);
}
