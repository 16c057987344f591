namespace Hints;

public enum HintType
{
    /// <summary>The basic hint: the next pending letter of the level.</summary>
    Random = 0,
    Letter = 1,
    WateringCan = 2,
}

/// <summary>A hint that the player asks for. Only a watering can has a <paramref name="Word"/>.</summary>
public sealed record HintRequestData(HintType HintType, CellPosition LetterPosition, PuzzleData.Word? Word = null)
{
    public HintRequestData(HintType hintType, PuzzleData.Word word) : this(hintType, word.Position, word)
    {
    }
}

public enum UsedHintReason
{
    /// <summary>A new game has given away its first letters.</summary>
    Preview = 0,

    /// <summary>A resumed game shows its earlier hints again.</summary>
    Setup = 1,
    UseHint = 2,
}

/// <summary>Letters revealed without being swiped.</summary>
public sealed record UsedHintData(
    UsedHintReason Reason,
    IReadOnlyList<CellPosition> RevealedCellsPositions,
    bool IsDailyPuzzle,
    bool HasFoundLastWord = false)
{
    /// <summary>Those of the revealed cells that held a coin.</summary>
    public IReadOnlyList<CellPosition> BountyCells { get; init; } = [];
}
