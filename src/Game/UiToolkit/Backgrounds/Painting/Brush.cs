using SkiaSharp;

namespace Backgrounds.Painting;

/// <summary>The few strokes that landscapes are made of. Shapes are SVG path data, and y points down.</summary>
public sealed class Brush(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint pen = new() { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<string, SKPath> shapes = [];

    /// <summary>Moves the origin until the result is disposed.</summary>
    public IDisposable At(float x, float y, float scale = 1, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        return restore;
    }

    /// <summary>Keeps the paint inside a shape until the result is disposed.</summary>
    public IDisposable Inside(SKPath shape)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return restore;
    }

    public void Shape(string data, Rgb color) => canvas.DrawPath(Parse(data), Fill(color));

    public void Circle(float x, float y, float radius, Rgb color) => canvas.DrawCircle(x, y, radius, Fill(color));

    public void Oval(float x, float y, float radiusX, float radiusY, Rgb color) => canvas.DrawOval(x, y, radiusX, radiusY, Fill(color));

    public void Stroke(string data, float width, Rgb color) => Stroke(Parse(data), width, color);

    public void Stroke(SKPath path, float width, Rgb color)
    {
        pen.Color = color;
        pen.StrokeWidth = width;
        canvas.DrawPath(path, pen);
    }

    /// <summary>Fills a shape with colours spread evenly between two heights.</summary>
    public void Wash(SKPath shape, float top, float bottom, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        canvas.DrawPath(shape, paint);
    }

    public void Wash(string data, float top, float bottom, params SKColor[] colors) => Wash(Parse(data), top, bottom, colors);

    public void Glow(float x, float y, float radius, Rgb color, float strength)
    {
        SKColor[] colors = [color.Fade(strength), color.Fade(strength * 0.42f), color.Fade(strength * 0.12f), color.Fade(0)];
        using var shader = SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    public static SKPath Polygon(IEnumerable<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], true);
        return builder.Detach();
    }

    public void Dispose()
    {
        fill.Dispose();
        pen.Dispose();
        foreach (var shape in shapes.Values)
        {
            shape.Dispose();
        }
    }

    private SKPaint Fill(Rgb color)
    {
        fill.Color = color;
        return fill;
    }

    private SKPath Parse(string data) => shapes.TryGetValue(data, out var shape) ? shape : shapes[data] = SKPath.ParseSvgPathData(data);
}
