namespace Gameplay.Behaviours;

/// <summary>Copies of board cells for a popup to show above its dimmer. Each stays on its original when the window is resized.</summary>
public sealed class CellSpotlight : Node
{
    private readonly List<(GameboardLetterComponent Cell, GameboardLetterComponent Copy)> pairs = [];

    public CellSpotlight() => this.Fill().EveryUpdate(_ => Follow());

    public IEnumerable<GameboardLetterComponent> Copies => pairs.Select(pair => pair.Copy);

    public void Show(IEnumerable<GameboardLetterComponent> cells)
    {
        DestroyChildren();
        pairs.Clear();
        pairs.AddRange(cells.Select(cell => (cell, cell.Copy().AddTo(this))));
        Follow();
    }

    private void Follow()
    {
        foreach (var (cell, copy) in pairs.Where(pair => !pair.Cell.IsDestroyed))
        {
            (copy.Offset, copy.Scale) = (ToLocal(cell.WorldCenter), cell.WorldRect.Width / copy.Width);
        }
    }
}
