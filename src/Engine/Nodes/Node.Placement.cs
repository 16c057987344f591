namespace Engine.Nodes;

// A node is placed by its anchors, or by its parent when that is a row, column or grid. Layout is lazy: setters mark the
// path to the root, and whoever next reads a rectangle, draws or presses has it redone.
public partial class Node
{
    // Resize handlers may change the layout again; one that never settles must not hang the frame.
    private const int MostLayoutPasses = 8;

    private bool needsLayout = true;
    private bool isLayingOut;
    private Rect frame;
    private (float Width, Vector2 Size) measured = (float.NaN, default);
    private (float Width, Vector2 Size) measuredBefore = (float.NaN, default);
    private Subject<Vector2>? resized;

    /// <summary>With <see cref="AnchorMax"/>: where in its parent the node hangs. Anchors that lie apart stretch it between them.</summary>
    public Vector2 AnchorMin { get; set => SetPlacement(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => SetPlacement(ref field, value); } = Anchor.Center;

    /// <summary>The origin of the node's own space, which it scales and turns about.</summary>
    public Vector2 Pivot { get; set => SetPlacement(ref field, value); } = Anchor.Center;

    /// <summary>The point of the node that lies on its anchor; the pivot unless set.</summary>
    public Vector2? Alignment { get; set => SetPlacement(ref field, value); }

    /// <summary>The distance from the anchor. Layouts ignore it; to animate, use <see cref="Offset"/>.</summary>
    public Vector2 Position { get; set => SetPlacement(ref field, value); }

    /// <summary>The size asked for, where 0 fits the content. On a stretched axis it is added to the span of the anchors.</summary>
    public Vector2 Size { get; set => SetPlacement(ref field, value); }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    public Vector2 MinSize { get; set => SetPlacement(ref field, value); }

    public Vector2 MaxSize { get; set => SetPlacement(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Room kept between the node's edges and its children.</summary>
    public Insets Padding { get; set => SetPlacement(ref field, value); }

    /// <summary>The node's share of the room that its row or column has left over.</summary>
    public float Flex { get; set => SetPlacement(ref field, value); }

    /// <summary>
    /// Placed by its anchors on the parent's outer edge even in a layout, and no part of its content: a backdrop, a badge.
    /// </summary>
    public bool IgnoresLayout { get; set => SetPlacement(ref field, value); }

    public bool StretchesX => AnchorMin.X != AnchorMax.X;

    public bool StretchesY => AnchorMin.Y != AnchorMax.Y;

    /// <summary>The rectangle that the node was given, in its parent's space, before offset, scale and rotation.</summary>
    public Rect Frame
    {
        get
        {
            EnsureLayout();
            return frame;
        }
    }

    public Vector2 ActualSize => Frame.Size;

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect LocalRect => new(-Pivot * ActualSize, frame.Size);

    /// <summary>The new size, raised during layout before the children are placed.</summary>
    public Observable<Vector2> Resized => resized ??= new();

    internal bool TakesRoom => Active && !IgnoresLayout;

    /// <summary>The size that the node wants when offered that width. A stretched height counts as 0.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (measured.Width != availableWidth)
        {
            // A parent asks twice, for the room it may have and the room it got.
            (measured, measuredBefore) = (measuredBefore, measured);
            if (measured.Width != availableWidth)
            {
                measured = (availableWidth, MeasureAfresh(availableWidth));
            }
        }

        return measured.Size;
    }

    /// <summary>Gives the node its rectangle in its parent's space. For <see cref="ArrangeChildren"/>.</summary>
    public void Arrange(Rect slot)
    {
        var sizeChanged = slot.Size != frame.Size;
        if (slot != frame)
        {
            Redraw();
        }

        frame = slot;
        if (!sizeChanged && !needsLayout)
        {
            return;
        }

        needsLayout = false;
        if (sizeChanged)
        {
            OnResized(slot.Size);
            resized?.OnNext(slot.Size);
        }

        var outer = new Rect(-Pivot * slot.Size, slot.Size);
        ArrangeChildren(outer.Shrunk(Padding));
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].TakesRoom)
            {
                children[i].ArrangeByAnchors(children[i].IgnoresLayout ? outer : outer.Shrunk(Padding));
            }
        }
    }

    public void EnsureLayout()
    {
        var root = this;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        if (root.isLayingOut)
        {
            return;
        }

        root.isLayingOut = true;
        try
        {
            for (var pass = 0; root.needsLayout && pass < MostLayoutPasses; pass++)
            {
                root.ArrangeByAnchors(new Rect(Stage.DesignSize / -2, Stage.DesignSize));
            }
        }
        finally
        {
            root.isLayingOut = false;
        }
    }

    /// <summary>The size of what the node holds, without padding. Children stretched both ways are backdrops and do not count.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
        {
            if (child.TakesRoom && !(child.StretchesX && child.StretchesY))
            {
                size = Vector2.Max(size, child.Measure(availableWidth));
            }
        }

        return size;
    }

    /// <summary>Places the children that are active and do not ignore layout.</summary>
    protected virtual void ArrangeChildren(Rect area)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].TakesRoom)
            {
                children[i].ArrangeByAnchors(area);
            }
        }
    }

    protected virtual void OnResized(Vector2 size)
    {
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node != null; node = node.Parent)
        {
            node.needsLayout = true;
            node.measured.Width = node.measuredBefore.Width = float.NaN;
        }

        Parent?.Redraw();
    }

    /// <summary>The setter of a property that bears on layout.</summary>
    protected void SetPlacement<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
        {
            storage = value;
            InvalidateLayout();
        }
    }

    private Vector2 MeasureAfresh(float availableWidth)
    {
        float? width = StretchesX ? (availableWidth * (AnchorMax.X - AnchorMin.X)) + Width : Width > 0 ? Width : null;
        float? height = StretchesY ? 0 : Height > 0 ? Height : null;
        var content = width == null || height == null
            ? MeasureContent(Math.Max(0, Math.Min(width ?? availableWidth, MaxSize.X) - Padding.Size.X)) + Padding.Size
            : default;
        return Vector2.Clamp(new Vector2(width ?? content.X, height ?? content.Y), MinSize, MaxSize);
    }

    private void ArrangeByAnchors(Rect area)
    {
        var size = Measure(area.Width);
        if (StretchesY)
        {
            size.Y = Math.Clamp((area.Height * (AnchorMax.Y - AnchorMin.Y)) + Height, MinSize.Y, MaxSize.Y);
        }

        var alignment = Alignment ?? Pivot;
        var anchor = area.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * alignment));
        Arrange(new Rect(anchor + Position - (size * alignment), size));
    }
}
