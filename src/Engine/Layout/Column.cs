using Engine.Nodes;

namespace Engine.Layout;

/// <summary>Children from top to bottom.</summary>
public class Column(float spacing = 0, Align align = Align.Center) : LineLayout(spacing, align)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        GatherSlots();
        var width = 0f;
        for (var i = 0; i < Slots.Count; i++)
        {
            var size = Slots[i].Child.Measure(availableWidth);
            Slots[i] = (Slots[i].Child, size.Y);
            width = Math.Max(width, size.X);
        }

        return new Vector2(width, UsedLength);
    }

    protected override void ArrangeChildren(Rect area)
    {
        GatherSlots();
        for (var i = 0; i < Slots.Count; i++)
        {
            var child = Slots[i].Child;
            Slots[i] = (child, ShareOf(child) > 0 ? child.MinSize.Y : child.Measure(area.Width).Y);
        }

        ShareOut(area.Height);
        var top = area.Top - Lead(Justify, area.Height - UsedLength);
        for (var i = 0; i < Slots.Count; i++)
        {
            var (child, height) = Slots[i];
            var width = child.Measure(area.Width).X;
            child.Arrange(new Rect(area.Left + Lead(Align, area.Width - width), top - height, width, height));
            top -= height + Spacing;
        }
    }

    private protected override float ShareOf(Node child) => child.Flex > 0 ? child.Flex : child.StretchesY ? 1 : 0;
}
