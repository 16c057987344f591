using Engine.Storage;

namespace WordDefinitions;

/// <summary>The data folder keeps a copy of one definitions file, in a folder of its own.</summary>
public static class DefinitionFiles
{
    private const string Folder = "definitions";

    public static string PathOfCopy(DataFolder dataFolder, string definitionFilePath) =>
        Path.Combine(dataFolder.PathOf(Folder), Path.ChangeExtension(Path.GetFileName(definitionFilePath), "txt"));

    extension(Definitions)
    {
        /// <summary>Puts the copy in place of any older or damaged one, and answers whether it is there.</summary>
        public static async Task<bool> CopyStreamingAssetToPersistant(string persistantPath, string definitionFilePath)
        {
            var source = ContentFolder.PathOf(definitionFilePath);
            try
            {
                await FrameLoop.Current.RunInBackground(() => Copy(source, persistantPath));
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Debug.LogException(new IOException($"Copy error from {source} to {persistantPath}", exception));
                return false;
            }
        }
    }

    private static void Copy(string source, string target)
    {
        var bytes = File.ReadAllBytes(source);
        if (File.Exists(target))
        {
            if (File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes))
            {
                return;
            }

            Debug.LogWarning($"{target} is damaged and is copied again.");
        }

        foreach (var older in Directory.CreateDirectory(Path.GetDirectoryName(target)!).GetFiles())
        {
            older.Delete();
        }

        AtomicFile.Write(target, bytes);
    }
}
