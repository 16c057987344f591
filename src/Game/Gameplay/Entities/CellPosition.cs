namespace Gameplay.Entities;

/// <summary>A cell of a puzzle's grid. X grows rightwards and Y downwards.</summary>
public readonly record struct CellPosition(int X, int Y)
{
    public static CellPosition None => new(-1, -1);

    public static CellPosition operator +(CellPosition a, CellPosition b) => new(a.X + b.X, a.Y + b.Y);

    public static CellPosition operator *(CellPosition step, int count) => new(step.X * count, step.Y * count);
}
