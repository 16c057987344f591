namespace Hints;

/// <summary>Reveals letters that the player did not swipe. A word completed that way counts as found like any other.</summary>
public interface IUsedHintStream : IStream<UsedHintData>
{
    void SetupHints(LevelData level, int initialPreviewPercent);

    /// <summary>True when a hidden letter was revealed.</summary>
    bool UseHints(LevelData level, HintRequestData request);

    /// <summary>Takes a swiped word's cells out of the hints, and reports the crossing words that it completes.</summary>
    void UpdateHints(LevelData level, FoundWordData foundWord);
}

public sealed class UsedHintStream(IFoundWordStream foundWordStream, UserData userData) : SubjectStream<UsedHintData>, IUsedHintStream
{
    public void SetupHints(LevelData level, int initialPreviewPercent)
    {
        var isNew = level.SavedData.Hints.Count == 0;
        if (isNew)
        {
            level.SetupLevel(initialPreviewPercent);
            userData.SaveProgress(level);
        }

        var previews = level.SavedData.Previews.ConvertAll(hint => hint.Cell);
        OnNext(new UsedHintData(isNew ? UsedHintReason.Preview : UsedHintReason.Setup, previews, level.IsDailyPuzzle));
    }

    public bool UseHints(LevelData level, HintRequestData request)
    {
        var save = level.SavedData;
        if (save.Hints.Count == 0)
        {
            return false;
        }

        var cell = ChooseCell(level, request);
        var hadBounty = level.IsBountyCell(cell);
        var isRevealed = save.RevealLetter(cell, byHint: true);
        if (isRevealed)
        {
            level.HintData.RevealByHint(cell);
            while (TakeWordCompletedBy(cell, level) is { } word)
            {
                word.ForEach((_, wordCell) => save.RemovePreview(wordCell));
                Report(word, level);
            }
        }

        userData.SaveProgress(level);
        if (isRevealed)
        {
            OnNext(new UsedHintData(UsedHintReason.UseHint, [cell], level.IsDailyPuzzle, level.IsComplete)
            {
                BountyCells = hadBounty ? [cell] : [],
            });
        }

        return isRevealed;
    }

    public void UpdateHints(LevelData level, FoundWordData foundWord)
    {
        var hints = level.HintData;
        if (foundWord.DiscoveredByHint || !hints.WordsToFindBoardLetters.Remove(level.PuzzleData.IndexOf(foundWord.CodedWord)))
        {
            return;
        }

        foreach (var cell in foundWord.Word!.Cells)
        {
            level.SavedData.RemovePreview(cell);
            level.SavedData.RemoveHint(cell);
            hints.GameboardLettersData[cell].SetLetterRevealed();
            while (TakeWordCompletedBy(cell, level) is { } word)
            {
                Report(word, level);
            }
        }
    }

    private static CellPosition ChooseCell(LevelData level, HintRequestData request)
    {
        var save = level.SavedData;
        switch (request)
        {
            case { HintType: HintType.WateringCan, Word: { } word }:
                save.WateringCanUsed++;
                foreach (var cell in word.Cells.Skip(1).Reverse())
                {
                    save.AddBounty(cell);
                }

                return request.LetterPosition;

            case { HintType: HintType.Letter }:
                return request.LetterPosition;

            case { HintType: HintType.Random }:
                var next = save.Hints[^1].Cell;
                if (level.HintData.GameboardLettersData[next].LetterRevealed)
                {
                    save.RemoveHint(next);
                }

                return next;

            default:
                throw new ArgumentOutOfRangeException(nameof(request), request, null);
        }
    }

    /// <summary>Strikes the cell from the words to find, as far as the first that it completes, which is taken out of them.</summary>
    private static PuzzleData.Word? TakeWordCompletedBy(CellPosition cell, LevelData level)
    {
        var wordsToFind = level.HintData.WordsToFindBoardLetters;
        foreach (var (index, hiddenCells) in wordsToFind)
        {
            if (hiddenCells.Remove(cell) && hiddenCells.Count == 0)
            {
                wordsToFind.Remove(index);
                return level.PuzzleData.CodedWords[index];
            }
        }

        return null;
    }

    private void Report(PuzzleData.Word word, LevelData level) => foundWordStream.OnNext(
        new FoundWordData(ValidationStatus.Valid, word, level.HintData.WordsToFindBoardLetters.Count, discoveredByHint: true));
}
