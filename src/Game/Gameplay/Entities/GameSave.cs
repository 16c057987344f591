namespace Gameplay.Entities;

/// <summary>The profile keeps one save of each type.</summary>
public enum GameSaveType
{
    HighestUnlockedMainLevel = 0,
    DailyLevelSave = 1,
    ExpertMainLevel = 2,
}

public readonly record struct Hint(byte WordIndex, CellPosition Cell);

/// <summary>The player's progress in one level.</summary>
public sealed class GameSave(GameSaveType saveType, DateTime puzzleDate, ulong puzzleHash, uint version = GameSave.CurrentVersion)
{
    public const uint CurrentVersion = 1;

    public GameSaveType SaveType => saveType;

    /// <summary>The day of a daily puzzle.</summary>
    public DateTime PuzzleDate { get; } = puzzleDate.Date;

    public ulong PuzzleHash => puzzleHash;

    public uint Version => version;

    /// <summary>One for each cell still hidden. The last is the next that a basic hint reveals.</summary>
    public List<Hint> Hints { get; init; } = [];

    /// <summary>The cells that hints have revealed.</summary>
    public List<Hint> Previews { get; init; } = [];

    /// <summary>Indexes of the grid words, in the order found.</summary>
    public List<byte> DiscoveredWords { get; init; } = [];

    public List<CodedWord> DiscoveredBonusWords { get; init; } = [];

    public List<CellPosition> DiscoveredCells { get; init; } = [];

    /// <summary>The cells that still hold a coin.</summary>
    public List<CellPosition> BountyCells { get; init; } = [];

    /// <summary>The cells that hold a daily puzzle's star or a live event's currency.</summary>
    public List<CellPosition> IncentiveCells { get; init; } = [];

    public int CollectedIncentivesCount { get; set; }

    public int WateringCanUsed { get; set; }

    public void SetupHints(IEnumerable<KeyValuePair<int, List<CellPosition>>> hiddenCellsByWord)
    {
        foreach (var (wordIndex, cells) in hiddenCellsByWord)
        {
            foreach (var cell in cells.Where(cell => !Hints.Exists(hint => hint.Cell == cell)))
            {
                Hints.Insert(0, new Hint((byte)wordIndex, cell));
            }
        }
    }

    /// <summary>False when the cell is not a hidden one.</summary>
    public bool RevealLetter(CellPosition cell, bool byHint)
    {
        var index = Hints.FindIndex(hint => hint.Cell == cell);
        if (index < 0 || DiscoveredCells.Contains(cell))
        {
            return false;
        }

        if (byHint)
        {
            Previews.Add(Hints[index]);
        }

        RemoveHint(cell);
        BountyCells.Remove(cell);
        return true;
    }

    /// <summary>Records the cell as discovered, so that no hint is spent on it.</summary>
    public void RemoveHint(CellPosition cell)
    {
        Hints.RemoveAll(hint => hint.Cell == cell);
        AddOnce(DiscoveredCells, cell);
    }

    public void RemovePreview(CellPosition cell) => Previews.RemoveAll(hint => hint.Cell == cell);

    public void AddBounty(CellPosition cell) => AddOnce(BountyCells, cell);

    public int CollectedStars(int totalIncentives, float step1, float step2, float step3)
    {
        var ratio = (float)CollectedIncentivesCount / totalIncentives;
        return ratio < step1 ? 0 : ratio < step2 ? 1 : ratio < step3 ? 2 : 3;
    }

    /// <summary>Whether this is an unfinished game of that puzzle, with nothing in it that the puzzle does not have.</summary>
    public bool CanResume(PuzzleData puzzle)
    {
        var wordCount = puzzle.CodedWords.Count;
        var grid = puzzle.CodedWords.SelectMany(word => word.Cells).ToHashSet();
        return PuzzleHash == puzzle.Hash
            && DiscoveredWords.Count < wordCount
            && DiscoveredWords.TrueForAll(index => index < wordCount)
            && Hints.Concat(Previews).All(hint => grid.Contains(hint.Cell))
            && grid.IsSupersetOf([.. DiscoveredCells, .. BountyCells, .. IncentiveCells]);
    }

    private static void AddOnce(List<CellPosition> cells, CellPosition cell)
    {
        if (!cells.Contains(cell))
        {
            cells.Add(cell);
        }
    }
}
