using Engine.Nodes;

namespace Tavrel.UI;

/// <summary>A list as the services that fill it see it.</summary>
public interface IStickyList<in TItemModel>
{
    void RepopulateList(IEnumerable<TItemModel> listItemsInfos, int? stickyIndex);
}

/// <summary>
/// A list that keeps one item, the player's own, in sight: a copy of its row stands in for it, and stops at the top or bottom
/// edge when the item scrolls out. Rows are drawn with true for that item and false for the others.
/// </summary>
public class StickyItemAsyncList<TItemViewExposer, TItemModel>(Func<TItemViewExposer> template, float rowHeight, float spacing = 0)
    : ItemAsyncList<TItemViewExposer, TItemModel, int?, bool>(template, rowHeight, spacing), IStickyList<TItemModel>
    where TItemViewExposer : Node
{
    public int? StickyIdx { get; private set; }

    /// <summary>The copy. It is made for the first population with a sticky item, and kept.</summary>
    public TItemViewExposer? StickyExternalExposer { get; private set; }

    public override void ResetItems(int count)
    {
        base.ResetItems(count);
        if (StickyIdx is { } index)
        {
            FillRow(StickyExternalExposer!, index);
        }
    }

    protected override void PrepareRepopulateListConfig(int? stickyIndex, IReadOnlyList<TItemModel> listItemsInfos)
    {
        if (stickyIndex is { } index)
        {
            var createRow = GetTemplateFromModelFunc(listItemsInfos[index]);
            StickyExternalExposer ??= Pin(createRow());
        }

        StickyIdx = stickyIndex;
        if (StickyExternalExposer is { } copy)
        {
            CancelUpdate(copy);
            copy.Active = stickyIndex != null;
        }
    }

    protected override bool UpdateConfigOf(int index) => index == StickyIdx;

    protected override void FollowScroll()
    {
        base.FollowScroll();
        if (StickyIdx is { } index && StickyExternalExposer is { } copy)
        {
            VisibleRow(index)?.Active = false;
            copy.Height = HeightOf(index);
            var depth = Math.Clamp(TopOf(index) - ScrollPosition, 0, Math.Max(0, ViewportLength - copy.Height));
            copy.Offset = new Vector2(0, -depth);
        }
    }

    private TItemViewExposer Pin(TItemViewExposer copy)
    {
        copy.At(Anchor.Top, 0, -Padding.Top).FillWidth(Padding.Left, Padding.Right).Floating().SetParent(this);
        return copy;
    }
}
