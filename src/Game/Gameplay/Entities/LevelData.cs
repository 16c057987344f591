using Gameplay.Behaviours;

namespace Gameplay.Entities;

public enum LevelKindEnum
{
    Main = 0,
    DailyPuzzle = 1,
    ExpertMode = 2,
}

/// <summary>A level loaded for play: its puzzle, its place among the levels and the player's progress in it.</summary>
public sealed class LevelData(PuzzleData puzzle, GameSave save, long overallIndex, ICorpus corpus, Random random)
{
    private const int WateringCanLimit = 4;

    public PuzzleData PuzzleData => puzzle;

    public GameSave SavedData => save;

    public ICorpus Corpus => corpus;

    public HintData HintData { get; } = new(puzzle, save, random);

    /// <summary>The index among all main levels; expert levels continue the numbering.</summary>
    public long OverallIndex => overallIndex;

    public string Id => puzzle.Id;

    public string Letters => puzzle.Letters;

    public bool HasCrossWords => puzzle.HasCrossWords;

    public LevelKindEnum LevelKind => save.SaveType switch
    {
        GameSaveType.DailyLevelSave => LevelKindEnum.DailyPuzzle,
        GameSaveType.ExpertMainLevel => LevelKindEnum.ExpertMode,
        _ => LevelKindEnum.Main,
    };

    public bool IsDailyPuzzle => LevelKind == LevelKindEnum.DailyPuzzle;

    /// <summary>Whether finishing it takes the player further, on the main path or in expert mode.</summary>
    public bool IsHighestUnlockedMainLevel => !IsDailyPuzzle;

    public int World => PuzzleInfo.GetWorld(overallIndex);

    public int Chapter => PuzzleInfo.GetChapter(overallIndex);

    public int LevelInChapter => PuzzleInfo.GetLevelIndexInChapterForLevelIndex(overallIndex);

    public LocalizedText WorldName => PlaceNames.World(World);

    public LocalizedText ChapterName => PlaceNames.Chapter(World, Chapter);

    public string LevelName => $"{overallIndex + 1}";

    public bool IsLastLevelFromChapter => LevelInChapter == PuzzleInfo.GetNbLevelPerChapterForWorld(World) - 1;

    public bool IsLastChapter => Chapter == PuzzleInfo.GetNbChapterForWorld(World) - 1;

    public int NbWordsLeft => puzzle.CodedWords.Count - save.DiscoveredWords.Count;

    public bool IsComplete => NbWordsLeft == 0;

    /// <summary>In the order found.</summary>
    public IEnumerable<PuzzleData.Word> FoundWords => save.DiscoveredWords.Select(index => puzzle.CodedWords[index]);

    /// <summary>In the puzzle's order.</summary>
    public IEnumerable<PuzzleData.Word> WordsToFind => puzzle.CodedWords.Where((_, index) => !save.DiscoveredWords.Contains((byte)index));

    public int MaxWateringCan => Math.Min(WateringCanLimit, puzzle.CodedWords.Count / 2);

    public bool CanUseWateringCanHint => !IsDailyPuzzle && save.WateringCanUsed < MaxWateringCan;

    public bool IsCellRevealed(CellPosition cell) => save.DiscoveredCells.Contains(cell);

    public bool IsBountyCell(CellPosition cell) => save.BountyCells.Contains(cell);

    public GameboardLetterComponent GetLetterComponent(CellPosition cell) => HintData.GameboardLettersData[cell].LetterComponent;

    /// <summary>Shows the coin that the cell has been given.</summary>
    public void SetBounty(CellPosition cell) => GetLetterComponent(cell).SetBounty();

    public int CollectedStars(float step1, float step2, float step3) => save.CollectedStars(puzzle.CodedWords.Count, step1, step2, step3);

    /// <summary>The word that holds the most of the incentive cells, rather than one that merely crosses it.</summary>
    public PuzzleData.Word? GetNextIncentiveWord() => save.IncentiveCells is [var cell, ..]
        ? WordsToFind.Where(word => word.Contains(cell)).MaxBy(word => save.IncentiveCells.Count(word.Contains))
        : null;

    /// <summary>Lines up the hints of a new game and gives away a share of its letters, but never the last one of a word.</summary>
    public void SetupLevel(int initialPreviewPercent)
    {
        var hiddenByWord = HintData.WordsToFindBoardLetters;
        save.SetupHints(hiddenByWord);
        var previewCount = save.Hints.Count * Math.Clamp(initialPreviewPercent, 0, 100) / 100;
        foreach (var cell in save.Hints.Select(hint => hint.Cell).Reverse().ToList())
        {
            var words = hiddenByWord.Values.Where(cells => cells.Contains(cell)).ToList();
            if (save.Previews.Count < previewCount && words.TrueForAll(cells => cells.Count > 1) && save.RevealLetter(cell, byHint: true))
            {
                words.ForEach(cells => cells.Remove(cell));
                HintData.RevealByHint(cell);
            }
        }
    }

    /// <summary>Adds untouched words that share no cell, in a random order, and tells whether the list then holds any.</summary>
    public bool FindWordForWateringCanHint(List<PuzzleData.Word> chosen)
    {
        var candidates = WordsToFind.ToArray();
        random.Shuffle(candidates);
        foreach (var word in candidates)
        {
            var isUntouched = !word.Cells.Any(cell => IsCellRevealed(cell) || IsBountyCell(cell));
            if (isUntouched && !word.IsBounty && !save.IncentiveCells.Contains(word.Position) && !chosen.Exists(word.Intersect))
            {
                chosen.Add(word);
            }
        }

        return chosen.Count > 0;
    }
}
