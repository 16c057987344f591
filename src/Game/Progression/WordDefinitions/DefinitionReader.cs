namespace WordDefinitions;

/// <summary>Fetches definitions off the main thread. One that cannot be had is an empty text of unknown source.</summary>
public sealed class DefinitionReader(FrameLoop loop)
{
    private Task<bool>? copying;
    private string? checkedCopy;

    public async Task<(string Text, DefinitionSource Source)> ReadAsync(DefinitionData entry, CancellationToken token)
    {
        var definition = entry.Address.Len > 0 && await PutFileInPlace(entry)
            ? await loop.RunInBackground(() => Definitions.Read(entry.PersistantFilePath, entry.Address, token))
            : ("", DefinitionSource.Unknown);
        token.ThrowIfCancellationRequested();
        return definition;
    }

    private async Task<bool> PutFileInPlace(DefinitionData entry)
    {
        var path = entry.PersistantFilePath;
        if (checkedCopy != path)
        {
            // Paging on while the file is still being copied must not start a second copy.
            copying = copying is { IsCompleted: false } ? copying : Definitions.CopyStreamingAssetToPersistant(path, entry.Filepath);
            checkedCopy = await copying ? path : null;
        }

        return checkedCopy != null;
    }
}
