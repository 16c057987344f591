namespace Common.UI;

/// <summary>Gives every child the same cell, and works out how many columns and lines suit its rectangle.</summary>
public sealed class SimpleDynamicLayoutGroup : FittingLayoutGroup
{
    /// <summary>Keeps the counts of columns and lines as close as they can be, whatever the cells' shape.</summary>
    public bool OverrideToSquaredLineAndColumnCounts { get; set => SetPlacement(ref field, value); }

    /// <summary>Caps the columns, or with <see cref="ReversePreferredMax"/> the lines.</summary>
    public bool UsePreferredMax { get; set => SetPlacement(ref field, value); }

    public bool ReversePreferredMax { get; set => SetPlacement(ref field, value); }

    /// <summary>The cap is the square root of the number of children, in place of the two values below.</summary>
    public bool AutomatePreferredMax { get; set => SetPlacement(ref field, value); }

    /// <summary>The cap as a share of the number of children, up to <see cref="PreferredMax"/>.</summary>
    public float PreferredMaxRatio { get; set => SetPlacement(ref field, value); } = 0.6f;

    public int PreferredMax { get; set => SetPlacement(ref field, value); } = 3;

    protected override Vector2 CellOf(Vector2 child, Vector2 largestChild) => largestChild;

    protected override Split Choose(Vector2[] cells, Vector2 spacing, Vector2 room)
    {
        var count = cells.Length;
        var whole = BlockOf((count, count));
        var grid = OverrideToSquaredLineAndColumnCounts
            ? Squared(count, isWide: room.X >= room.Y)
            : GridsNear(count, room.X / room.Y / (whole.X / whole.Y)).MaxBy(near => MultiplierOf(BlockOf(near), room));

        // Longer lines come first.
        var (least, longer) = Math.DivRem(count, grid.Lines);
        return new Split([.. Enumerable.Range(0, grid.Lines).Select(line => line < longer ? least + 1 : least)], BlockOf(grid));

        Vector2 BlockOf((int Columns, int Lines) size) => (new Vector2(size.Columns, size.Lines) * (cells[0] + spacing)) - spacing;
    }

    private static int Ceiling(float value) => Math.Max(1, (int)MathF.Ceiling(value));

    private static (int Columns, int Lines) Squared(int count, bool isWide)
    {
        var more = Ceiling(MathF.Sqrt(count));
        var fewer = more * (int)MathF.Sqrt(count) < count ? more : (int)MathF.Sqrt(count);
        return isWide ? (more, fewer) : (fewer, more);
    }

    private static (int Left, int Right) RoundDimensions(int count, float leftApproximateCount, int leftMax, int rightMax, bool toCeil)
    {
        var left = Math.Min(leftMax, Ceiling(toCeil ? leftApproximateCount : MathF.Floor(leftApproximateCount)));
        var needed = Ceiling((float)count / left);
        if (needed <= rightMax)
        {
            return (left, needed);
        }

        var right = Math.Clamp(count / left, 1, rightMax);
        return (Ceiling((float)count / right), right);
    }

    private IEnumerable<(int Columns, int Lines)> GridsNear(int count, float aspect)
    {
        var preferred = AutomatePreferredMax
            ? Ceiling(MathF.Sqrt(count))
            : Math.Min(Ceiling(Math.Clamp(PreferredMaxRatio, 0, 1) * count), Math.Max(1, PreferredMax));
        var cap = UsePreferredMax ? preferred : int.MaxValue;
        var (columnCap, lineCap) = ReversePreferredMax ? (int.MaxValue, cap) : (cap, int.MaxValue);
        foreach (var toCeil in (bool[])[true, false])
        {
            if (aspect <= 1)
            {
                yield return RoundDimensions(count, MathF.Sqrt(count * aspect), columnCap, lineCap, toCeil);
            }
            else
            {
                var (lines, columns) = RoundDimensions(count, MathF.Sqrt(count / aspect), lineCap, columnCap, toCeil);
                yield return (columns, lines);
            }
        }
    }
}
