namespace UiToolkit;

/// <summary>A column that scrolls, with a scrollbar. Give it a height, a largest height, or make it flexible.</summary>
public sealed class ScrollList : ScrollArea
{
    public ScrollList(float spacing = Theme.Gap)
        : base(new Column(spacing) { Justify = Align.Start, Padding = new Insets(Scrollbar.Lane, 4, Scrollbar.Lane, 12) })
    {
        // The scrollbar's lanes lie in the margins, so that the rows line up with what is above and below the list.
        this.FillWidth(-Scrollbar.Lane);
        Scrollbar = new Scrollbar(this);
    }

    public Scrollbar Scrollbar { get; }
}

/// <summary>A thumb on the right edge of a scroll area, which shows while there is something to scroll and can be dragged.</summary>
public sealed class Scrollbar : Node
{
    public const float Lane = 14;
    private const float ShortestThumb = 44;

    private readonly ScrollArea area;

    /// <summary>Adds itself to the area.</summary>
    public Scrollbar(ScrollArea area)
    {
        this.area = area;
        area.Adopt(this.At(Anchor.Right).Sized(Lane, 0).FillHeight(6).Floating());
        Pointer.KeepsDrags = true;
        Pointer.Dragged.Subscribe(drag => area.NormalizedPosition -= drag.Delta.Y / WorldScale / Math.Max(1, ActualSize.Y - ThumbLength));
        area.Scrolled.Subscribe(_ => Redraw()).AddTo(Lifetime);
    }

    public Color Color { get; set => SetLook(ref field, value); } = Theme.Sand.Lip;

    private float ThumbLength => Math.Max(ShortestThumb, ActualSize.Y * area.ViewportLength / (area.ViewportLength + area.MaxScroll));

    public override bool Contains(Vector2 local) => area.MaxScroll > 0 && base.Contains(local);

    protected override void Draw(Painter painter)
    {
        const float Thickness = 6;
        if (area.MaxScroll > 0)
        {
            var lane = painter.Bounds;
            var top = lane.Top + ((lane.Height - ThumbLength) * area.NormalizedPosition);
            painter.Canvas.DrawLine(lane.MidX, lane.Top, lane.MidX, lane.Bottom, painter.Stroke(Color.WithAlpha(0.25f), Thickness));
            painter.Canvas.DrawLine(lane.MidX, top, lane.MidX, top + ThumbLength, painter.Stroke(Color, Thickness));
        }
    }
}
