namespace Common.UI;

/// <summary>
/// Lays its children out in lines, at the largest common multiple of their own sizes that fits. A subclass chooses the lines.
/// </summary>
public abstract class FittingLayoutGroup : Node
{
    public float MaxMultiplier { get; set => SetPlacement(ref field, value); } = 1;

    /// <summary>The room between children and between lines, as a share of the largest child.</summary>
    public Vector2 SpacingFraction { get; set => SetPlacement(ref field, value); }

    /// <summary>Where the block of lines sits in the group.</summary>
    public Vector2 ChildAlignment { get; set => SetPlacement(ref field, value); } = Anchor.Center;

    /// <summary>Where a line sits in the block (x), and a child in its line (y).</summary>
    public Vector2 LineAlignment { get; set => SetPlacement(ref field, value); } = Anchor.Center;

    public bool ReverseChildrenOrder { get; set => SetPlacement(ref field, value); }

    /// <summary>Lets widths be multiplied by more than 1.</summary>
    public bool ForceExpandChildWidth { get; set => SetPlacement(ref field, value); } = true;

    public bool ForceExpandChildHeight { get; set => SetPlacement(ref field, value); } = true;

    /// <summary>The room that a child is centred in.</summary>
    protected abstract Vector2 CellOf(Vector2 child, Vector2 largestChild);

    /// <param name="cells">At least one.</param>
    protected abstract Split Choose(Vector2[] cells, Vector2 spacing, Vector2 room);

    protected float MultiplierOf(Vector2 block, Vector2 room) => Math.Min(MaxMultiplier, Math.Min(room.X / block.X, room.Y / block.Y));

    protected static Vector2 SizeOfLine(Vector2[] cells, float spacing) =>
        new(cells.Sum(cell => cell.X) + (spacing * (cells.Length - 1)), cells.Max(cell => cell.Y));

    protected override Vector2 MeasureContent(float availableWidth) =>
        Plan(new Vector2(availableWidth, Height > 0 ? Height - Padding.Size.Y : Stage.DesignSize.Y)).Block;

    protected override void ArrangeChildren(Rect area)
    {
        var (lines, block, spacing) = Plan(area.Size);
        var corner = area.PointAt(ChildAlignment) - (block * ChildAlignment);
        var top = corner.Y + block.Y;
        foreach (var line in lines)
        {
            var size = SizeOfLine([.. line.Select(item => item.Cell)], spacing.X);
            var left = corner.X + ((block.X - size.X) * LineAlignment.X);
            foreach (var (child, childSize, cell) in line)
            {
                var cellCorner = new Vector2(left, top - size.Y + ((size.Y - cell.Y) * LineAlignment.Y));
                child.Arrange(new Rect(cellCorner + ((cell - childSize) / 2), childSize));
                left += cell.X + spacing.X;
            }

            top -= size.Y + spacing.Y;
        }
    }

    private (List<Item[]> Lines, Vector2 Block, Vector2 Spacing) Plan(Vector2 room)
    {
        var children = Children.Where(child => child is { Active: true, IgnoresLayout: false }).ToList();
        if (children is [])
        {
            return ([], default, default);
        }

        var sizes = children.ConvertAll(child => child.Measure(room.X));
        var largest = sizes.Aggregate(Vector2.Max);
        Vector2[] cells = [.. sizes.Select(size => CellOf(size, largest))];
        var split = Choose(cells, largest * SpacingFraction, room);

        var multiplier = Math.Max(0, MultiplierOf(split.Block, room));
        var capped = Math.Min(multiplier, 1);
        var scale = new Vector2(ForceExpandChildWidth ? multiplier : capped, ForceExpandChildHeight ? multiplier : capped);
        var lines = split.Cut([.. children.Select((child, i) => new Item(child, sizes[i] * scale, cells[i] * scale))]).ToList();
        if (ReverseChildrenOrder)
        {
            lines.Reverse();
            lines.ForEach(Array.Reverse);
        }

        return (lines, split.Block * scale, largest * SpacingFraction * scale);
    }

    /// <param name="Block">The size of all the lines together, before the multiplier.</param>
    protected sealed record Split(int[] ItemsCountPerLine, Vector2 Block = default)
    {
        public IEnumerable<T[]> Cut<T>(T[] items)
        {
            var next = 0;
            foreach (var count in ItemsCountPerLine.Where(count => count > 0))
            {
                yield return items[next..(next += count)];
            }
        }
    }

    private readonly record struct Item(Node Child, Vector2 Size, Vector2 Cell);
}
