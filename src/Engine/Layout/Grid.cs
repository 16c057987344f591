using Engine.Nodes;

namespace Engine.Layout;

/// <summary>Gives each active child one cell, in reading order.</summary>
public class Grid(int columns, Vector2 cellSize, float spacing = 0) : Node
{
    public int Columns { get; set => SetPlacement(ref field, value); } = columns;

    public Vector2 CellSize { get; set => SetPlacement(ref field, value); } = cellSize;

    public Vector2 Spacing { get; set => SetPlacement(ref field, value); } = new(spacing);

    /// <summary>Puts a last row that is not full in the middle.</summary>
    public bool CentersLastRow { get; set => SetPlacement(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var count = Children.Count(child => child.TakesRoom);
        var cells = new Vector2(CentersLastRow ? Math.Min(Columns, count) : Columns, (count + Columns - 1) / Columns);
        return Vector2.Max(Vector2.Zero, (cells * Pitch) - Spacing);
    }

    protected override void ArrangeChildren(Rect area)
    {
        var cells = Children.Where(child => child.TakesRoom).ToList();
        for (var i = 0; i < cells.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var inRow = CentersLastRow ? Math.Min(Columns, cells.Count - (row * Columns)) : Columns;
            var left = area.Center.X - (((inRow * Pitch.X) - Spacing.X) / 2);
            cells[i].Arrange(new Rect(new Vector2(left + (column * Pitch.X), area.Top - (row * Pitch.Y) - CellSize.Y), CellSize));
        }
    }
}
