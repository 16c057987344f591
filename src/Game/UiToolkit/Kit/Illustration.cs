using SkiaSharp;

namespace UiToolkit;

/// <summary>A popup's big picture, floating before slowly turning rays and a few sparkles.</summary>
public sealed class Illustration : Node
{
    public Illustration(Picture? picture, float side, bool rays)
    {
        Size = new Vector2(side * (rays ? 1.4f : 1));
        Rays = new Rays { Active = rays }.Sized(side * 1.85f).AddTo(this);
        Image = new Image(picture, side).AddTo(this);
        if (rays)
        {
            Kit.Sparkles().Sized(side * 1.3f).AddTo(this).Rate = 3;
            var motion = new ClipAnimation(this).Clip(nameof(Motion.Bob), Motion.Bob(Image, side / 40), WrapMode.Loop);
            Attach(new PlayAnimatorClip(motion, nameof(Motion.Bob), isRandomOffset: true));
        }
    }

    public Image Image { get; }

    public Rays Rays { get; }
}

/// <summary>A sunburst that turns slowly and fades towards its rim.</summary>
public sealed class Rays : Node
{
    private const int Count = 12;
    private const float DegreesPerSecond = 10;

    // The burst is painted once for its size and colour, then copied at each turn; the node itself stays upright, so
    // that what it repaints is its square and not the larger square around a turned one.
    private SKImage? painted;
    private (int Side, Color Color) paintedFor;

    // The burst turns on only once its rim has moved a pixel, its middle less: a sixtieth of a second's turn moves the rim
    // of a popup's burst by a third of a pixel, and repainting the whole square for that costs more than the rest of the popup.
    private const float SmallestStep = 1;

    private float heading;

    public Rays(bool turns = true)
    {
        if (turns)
        {
            this.EveryUpdate(seconds =>
            {
                heading = (heading - (DegreesPerSecond * seconds)) % 360;
                if (MathF.Abs(float.DegreesToRadians(heading - Turn)) * paintedFor.Side / 2 >= SmallestStep)
                {
                    Turn = heading;
                }
            });
        }
    }

    public Color Color { get; set => SetLook(ref field, value); } = Theme.Gold.Face;

    /// <summary>Degrees anticlockwise, within the node's square.</summary>
    private float Turn { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var side = (int)MathF.Ceiling(painter.Bounds.Width * MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY)));
        if (side <= 0 || Paint(side) is not { } image)
        {
            return;
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(painter.Bounds.MidX, painter.Bounds.MidY);
        canvas.RotateDegrees(-Turn);
        canvas.Translate(-painter.Bounds.MidX, -painter.Bounds.MidY);
        canvas.DrawImage(image, painter.Bounds, new SKSamplingOptions(SKFilterMode.Linear), painter.Fill(Color.White));
    }

    protected override void OnDestroyed()
    {
        painted?.Dispose();
        painted = null;
        base.OnDestroyed();
    }

    private SKImage? Paint(int side)
    {
        if (painted != null && paintedFor == (side, Color))
        {
            return painted;
        }

        painted?.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        if (surface == null)
        {
            return painted = null;
        }

        var radius = side / 2f;
        var square = SKRect.Create(-radius, -radius, side, side);
        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < Count; ray++)
        {
            builder.MoveTo(0, 0);
            builder.ArcTo(square, ray * 360f / Count, 190f / Count, forceMoveTo: false);
            builder.Close();
        }

        using var rays = builder.Detach();
        using var fade = SKShader.CreateRadialGradient(
            SKPoint.Empty, radius, [(SKColor)Color.WithAlpha(0.8f), Color.WithAlpha(0.42f), Color.WithAlpha(0)], [0, 0.6f, 1],
                SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        surface.Canvas.Translate(radius, radius);
        surface.Canvas.DrawPath(rays, paint);
        paintedFor = (side, Color);
        return painted = surface.Snapshot();
    }
}

/// <summary>A turning arc that says "please wait".</summary>
public sealed class Spinner : Ring
{
    private const float DegreesPerSecond = 320;

    public Spinner(float side, Color color)
        : base(color.WithAlpha(0.22f), side / 7)
    {
        Size = new Vector2(side);
        Add(new Ring(color, Thickness) { FillAmount = 0.3f }.Fill());
        this.EveryUpdate(seconds => Rotation = (Rotation - (DegreesPerSecond * seconds)) % 360);
    }
}
