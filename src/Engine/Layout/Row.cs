using Engine.Nodes;

namespace Engine.Layout;

/// <summary>Children from left to right.</summary>
public class Row(float spacing = 0, Align align = Align.Center) : LineLayout(spacing, align)
{
    protected override Vector2 MeasureContent(float availableWidth)
    {
        Divide(availableWidth);
        var height = 0f;
        foreach (var (child, width) in Slots)
        {
            height = Math.Max(height, child.Measure(width).Y);
        }

        return new Vector2(UsedLength, height);
    }

    protected override void ArrangeChildren(Rect area)
    {
        Divide(area.Width);
        var x = area.Left + Lead(Justify, area.Width - UsedLength);
        for (var i = 0; i < Slots.Count; i++)
        {
            var (child, width) = Slots[i];
            var height = child.StretchesY ? area.Height + child.Height : child.Measure(width).Y;
            child.Arrange(new Rect(x, area.Top - Lead(Align, area.Height - height) - height, width, height));
            x += width + Spacing;
        }
    }

    private protected override float ShareOf(Node child) => child.Flex > 0 ? child.Flex : child.StretchesX ? 1 : 0;

    /// <summary>Children with a width of their own are served first, so that a text beside an icon knows how much is left.</summary>
    private void Divide(float width)
    {
        GatherSlots();
        foreach (var hasWidth in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < Slots.Count; i++)
            {
                var child = Slots[i].Child;
                if (ShareOf(child) == 0 && child.Width > 0 == hasWidth)
                {
                    Slots[i] = (child, child.Measure(Math.Max(0, width - UsedLength)).X);
                }
            }
        }

        ShareOut(width);
    }
}
