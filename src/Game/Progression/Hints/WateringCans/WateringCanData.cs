namespace Hints;

/// <summary>Where a word lies on the board, which decides its can's size and way.</summary>
public sealed class WateringCanData(PuzzleData.Word word, LevelData level, Node boardContainer)
{
    /// <summary>The width of a cell at which a can has scale 1.</summary>
    public const float WateringCanReferenceSize = 256;

    public Node FirstLetterTransform { get; } = level.GetLetterComponent(word.Position);

    public Node LastLetterTransform { get; } = level.GetLetterComponent(word.Cells.Last());

    public int WordLen => word.Text.Length;

    public float Ratio => FirstLetterTransform.Width / WateringCanReferenceSize;

    public bool IsHorizontal => Last.X - First.X > 0.1f;

    public bool IsTop => First.Y > 0;

    public bool IsLeft => First.X < 0;

    public bool LastIsTop => Last.Y > 0;

    public bool LastIsLeft => Last.X < 0;

    /// <summary>A can hangs to the left of its word, where the board's first column leaves it no room.</summary>
    public bool Revert => !word.IsHorizontal && (IsHorizontal ? word.Y : word.X) == 0;

    private Vector2 First => FirstLetterTransform.WorldCenter - boardContainer.WorldCenter;

    private Vector2 Last => LastLetterTransform.WorldCenter - boardContainer.WorldCenter;

    /// <summary>The corner of the board that the can comes from, or leaves by.</summary>
    public Vector2 GetSpawnArea(bool isOut) => (IsHorizontal, isOut) switch
    {
        (true, false) => IsTop ? Anchor.TopLeft : Anchor.BottomLeft,
        (true, true) => LastIsTop ? Anchor.TopRight : Anchor.BottomRight,
        (false, false) => IsLeft ? Anchor.TopLeft : Anchor.TopRight,
        (false, true) => LastIsLeft ? Anchor.BottomLeft : Anchor.BottomRight,
    };
}
