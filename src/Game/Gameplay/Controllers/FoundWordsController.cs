using Gameplay.Helpers;

namespace Gameplay.Controllers;

/// <summary>Lets a developer skip through a level.</summary>
public sealed class FoundWordsController(ILevelDataLoadedStream levels, IFoundWordStream foundWordStream)
{
    /// <summary>The grid words found, or -1 with no level in play. Raising it finds words; none is ever taken back.</summary>
    public int FoundWordCount
    {
        get => levels.Current?.SavedData.DiscoveredWords.Count ?? -1;
        set
        {
            while (FoundWordCount < value && levels.Current is { IsComplete: false } level)
            {
                foundWordStream.OnNext(level.Validate(level.WordsToFind.First().Text));
            }
        }
    }
}
