namespace Gameplay.Entities;

public enum ValidationStatus
{
    Valid = 0,
    Invalid = 1,
    Bonus = 2,
    DuplicateValid = 3,
    DuplicateBonus = 4,

    /// <summary>No found word carries this: the last one is <see cref="Valid"/> and <see cref="FoundWordData.IsLast"/>.</summary>
    Last = 5,
}

/// <summary>What came of a swipe, or a word that hints or crossings completed. Only a grid word has a <paramref name="Word"/>.</summary>
public sealed record FoundWordData(
    ValidationStatus ValidationStatus,
    PuzzleData.Word? Word,
    CodedWord CodedWord,
    int NbWordsLeft,
    bool DiscoveredByHint = false)
{
    public FoundWordData(ValidationStatus status, PuzzleData.Word word, int nbWordsLeft, bool discoveredByHint = false)
        : this(status, word, word.CodedWord, nbWordsLeft, discoveredByHint)
    {
    }

    public bool IsLast => NbWordsLeft == 0;
}

/// <summary>A completed level, as it was played.</summary>
public sealed record EndOfGameData(LevelData LevelData);
