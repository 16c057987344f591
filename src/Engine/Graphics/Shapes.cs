using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A line through points of the node's own space, with round ends and joins.</summary>
public class Line(Color color, float thickness) : Node
{
    private readonly List<Vector2> points = [];

    public Color Color { get; set => SetLook(ref field, value); } = color;

    public float Thickness { get; set => SetLook(ref field, value); } = thickness;

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(params IEnumerable<Vector2> through)
    {
        points.Clear();
        points.AddRange(through);
        Redraw();
    }

    protected override void Draw(Painter painter)
    {
        if (points.Count < 2)
        {
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(Painter.Flip(points[0]));
        for (var i = 1; i < points.Count; i++)
        {
            builder.LineTo(Painter.Flip(points[i]));
        }

        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, painter.Stroke(Color, Thickness));
    }

    protected internal override SKRect? InkBounds(SKRect bounds)
    {
        if (points.Count == 0)
        {
            return SKRect.Empty;
        }

        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var reach = Thickness / 2;
        return new SKRect(min.X - reach, -max.Y - reach, max.X + reach, -min.Y + reach);
    }
}

/// <summary>A ring inside the node's rectangle, drawn clockwise from the top as far as <see cref="FillAmount"/>.</summary>
public class Ring(Color color, float thickness) : Node
{
    public Color Color { get; set => SetLook(ref field, value); } = color;

    public float Thickness { get; set => SetLook(ref field, value); } = thickness;

    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override void Draw(Painter painter)
    {
        if (FillAmount > 0)
        {
            var oval = SKRect.Inflate(painter.Bounds, -Thickness / 2, -Thickness / 2);
            painter.Canvas.DrawArc(oval, -90, 360 * FillAmount, useCenter: false, painter.Stroke(Color, Thickness));
        }
    }
}

/// <summary>A node drawn by a function. Call <see cref="Node.Redraw"/> when it would draw something else.</summary>
public sealed class Drawing(Action<Painter> draw) : Node
{
    protected internal override SKRect? InkBounds(SKRect bounds) => null;

    protected override void Draw(Painter painter) => draw(painter);
}
