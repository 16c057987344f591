using Engine.Nodes;

namespace Engine.Controls;

/// <summary>
/// A vertical list of any length that keeps a row only for the items in sight, and hands those rows on to other items as it
/// scrolls. The list gives each row its place, its width and its height. Rows come into being once the list is on a stage.
/// </summary>
public abstract class RecyclingList<TRow> : ScrollArea
    where TRow : Node
{
    private readonly Dictionary<int, TRow> shown = [];
    private readonly List<TRow> spare = [];
    private readonly float rowHeight;
    private readonly float spacing;
    private float[] tops = [];
    private (int First, int End) range;

    protected RecyclingList(float rowHeight, float spacing = 0)
        : base(new Node())
    {
        (this.rowHeight, this.spacing) = (rowHeight, spacing);
        Attach(new Follower(this));
    }

    public int ItemCount => tops.Length;

    /// <summary>The rows in sight, from the top down.</summary>
    public IEnumerable<TRow> VisibleRows => shown.OrderBy(pair => pair.Key).Select(pair => pair.Value);

    public TRow? VisibleRow(int index) => shown.GetValueOrDefault(index);

    /// <summary>The scroll position that puts an item at a place of the window, from 0 (its top) to 1 (its bottom).</summary>
    public float PositionOf(int index, float place = 0.5f) =>
        Math.Clamp(tops[index] - ((ViewportLength - HeightOf(index)) * place), 0, MaxScroll);

    /// <summary>Says that the items have changed: every row in sight is filled anew.</summary>
    public virtual void ResetItems(int count)
    {
        RecycleOutside(0, 0);
        tops = new float[count];
        var bottom = -spacing;
        for (var i = 0; i < count; i++)
        {
            tops[i] = bottom + spacing;
            bottom = tops[i] + HeightOf(i);
        }

        Content.Height = Math.Max(0, bottom);
        if (ActiveInHierarchy)
        {
            FollowScroll();
        }
    }

    /// <summary>Fills the rows in sight again, where they are.</summary>
    public void UpdateAllItems()
    {
        foreach (var (index, row) in shown.OrderBy(pair => pair.Key))
        {
            FillRow(row, index);
        }
    }

    protected abstract TRow CreateRow(int index);

    protected abstract void FillRow(TRow row, int index);

    protected virtual float HeightOf(int index) => rowHeight;

    /// <summary>Whether a row that showed another item can show this one.</summary>
    protected virtual bool CanShow(TRow row, int index) => true;

    /// <summary>The row no longer shows its item.</summary>
    protected virtual void OnRecycled(TRow row)
    {
    }

    /// <summary>How far below the top of the content an item starts.</summary>
    protected float TopOf(int index) => tops[index];

    /// <summary>Runs at every late update, after that frame's scrolling.</summary>
    protected virtual void FollowScroll()
    {
        var height = ViewportLength;
        var (first, end) = (Math.Max(0, ItemsStartingBy(ScrollPosition) - 1), ItemsStartingBy(ScrollPosition + height));
        if (range != (first, end))
        {
            RecycleOutside(first, end);
            for (var index = first; index < range.End; index++)
            {
                if (!shown.ContainsKey(index))
                {
                    Show(index);
                }
            }
        }
    }

    private int ItemsStartingBy(float distance) => Array.BinarySearch(tops, distance) is var found && found >= 0 ? found + 1 : ~found;

    private void Show(int index)
    {
        var row = spare.Find(candidate => CanShow(candidate, index)) ?? CreateRow(index).AddTo(Content);
        spare.Remove(row);
        shown.Add(index, row);
        row.At(Anchor.Top, 0, -tops[index]).Sized(0, HeightOf(index)).FillWidth().Active = true;
        FillRow(row, index);
    }

    private void RecycleOutside(int first, int end)
    {
        range = (first, end);
        foreach (var (index, row) in shown.Where(pair => pair.Key < first || pair.Key >= end).ToList())
        {
            shown.Remove(index);
            spare.Add(row);
            row.Active = false;
            OnRecycled(row);
        }
    }

    private sealed class Follower(RecyclingList<TRow> list) : Behaviour
    {
        protected override void LateUpdate() => list.FollowScroll();
    }
}
