using Gameplay.Helpers;
using SkiaSharp;

namespace Gameplay.Behaviours;

/// <summary>The cells of a puzzle, laid out afresh whenever its rectangle changes.</summary>
public sealed class BoardView : Node
{
    private const float LargestCell = 84;

    private readonly Dictionary<CellPosition, GameboardLetterComponent> cells = [];
    private Func<Vector2, BoardLayout>? layOut;

    public IReadOnlyDictionary<CellPosition, GameboardLetterComponent> Cells => cells;

    public Observable<CellPosition> CellPressed => Pointer.Pressed.SelectMany(press =>
        cells.Where(cell => cell.Value.Frame.Contains(ToLocal(press.Position))).Take(1).Select(cell => cell.Key).ToObservable());

    /// <summary>From 0 to 1, the cells pop in as a wave from the top left.</summary>
    public float Entrance
    {
        get;
        set
        {
            field = value;
            foreach (var cell in cells.Values)
            {
                cell.Scale = Ease.OutBack(Math.Clamp((value * 2) - WavePhase(cell), 0, 1));
            }
        }
    } = 1;

    public void Show(LevelData level, BoardLayoutSettings settings)
    {
        DestroyChildren();
        cells.Clear();
        foreach (var (position, letter) in level.HintData.GameboardLettersData)
        {
            cells[position] = letter.LetterComponent = new GameboardLetterComponent(letter.LetterString).AddTo(this);
        }

        layOut = area => BoardLayout.Of(level.PuzzleData, area, settings);
        OnResized(ActualSize);
    }

    /// <summary>How late a wave across the board reaches the cell, from 0 to 1.</summary>
    public float WavePhase(Node cell) =>
        Math.Clamp(0.5f + ((cell.Position.X - cell.Position.Y) / Math.Max(1, ActualSize.X + ActualSize.Y)), 0, 1);

    /// <summary>A dark mat under the tiles, without which white ones would melt into a pale sky.</summary>
    protected override void Draw(Painter painter)
    {
        var mat = painter.Fill(Theme.Veil.WithAlpha(0.26f));
        foreach (var cell in cells.Values)
        {
            var (centre, half) = (Painter.Flip(cell.Position), cell.Width * cell.Scale / 2);
            var area = SKRect.Create(centre.X - half, centre.Y - (half * 0.96f), half * 2, half * 2.04f);
            painter.Canvas.DrawRoundRect(area, half * 0.46f, half * 0.46f, mat);
        }
    }

    protected override void OnResized(Vector2 size)
    {
        if (layOut == null || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var layout = layOut(size);
        var shrink = Math.Min(1, LargestCell / layout.CellSize);
        foreach (var (position, cell) in cells)
        {
            cell.Resize(layout.CellSize * shrink);
            cell.Position = layout.Centres[position] * shrink;
        }
    }
}
