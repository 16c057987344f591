namespace Gameplay.Helpers;

public static class WordValidation
{
    private const int MinimumBonusLength = 3;

    /// <summary>What a swiped word is worth in the level. Nothing is recorded.</summary>
    public static FoundWordData Validate(this LevelData level, string letters)
    {
        var save = level.SavedData;
        var left = level.NbWordsLeft;
        CodedWord.TryFrom(letters, level.Corpus.Language, out var coded);
        if (level.PuzzleData.IndexOf(coded) is >= 0 and var index)
        {
            var word = level.PuzzleData.CodedWords[index];
            return save.DiscoveredWords.Contains((byte)index)
                ? new(ValidationStatus.DuplicateValid, word, left)
                : new(ValidationStatus.Valid, word, left - 1);
        }

        var status = coded.Length < MinimumBonusLength || !level.Corpus.Contains(coded) ? ValidationStatus.Invalid
            : save.DiscoveredBonusWords.Contains(coded) ? ValidationStatus.DuplicateBonus
            : ValidationStatus.Bonus;
        return new(status, null, coded, left);
    }
}
