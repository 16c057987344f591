using Engine.Storage;

namespace Gameplay.Helpers;

public static class CorpusLoader
{
    /// <summary>Reads a file: call it off the main thread.</summary>
    public static CorpusWithBaseWords Load(Language language)
    {
        using var file = File.OpenRead(ContentFolder.PathOf(CorpusWithBaseWords.FilePath(language)));
        return CorpusWithBaseWords.Read(file);
    }
}
