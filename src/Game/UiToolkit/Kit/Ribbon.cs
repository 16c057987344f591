using SkiaSharp;

namespace UiToolkit;

/// <summary>A title on a banner with two folded tails. It grows with its text, which wraps and shrinks when it can grow no more.</summary>
public sealed class Ribbon : Node
{
    private const float FaceHeight = 66;
    private const string Tail = "M-14-17H22Q28-17 25-12L15 6L25 24Q28 29 22 29H-14Z";

    private readonly Slab face;

    public Ribbon(TextContent text = default, Tone? tone = null)
    {
        tone ??= Theme.Violet;
        Label = new Label(text, Theme.Lettering(tone, 33) with { MaxLines = 2, LineHeight = 0.98f })
        {
            MaxSize = new Vector2(float.PositiveInfinity, FaceHeight - 16)
        };
        face = new Slab(tone, 20) { Color = tone.Face.Lighter(0.12f), BottomColor = tone.Face, Height = FaceHeight };
        (face.MinSize, face.MaxSize, face.Padding) = (new Vector2(250, 0), new Vector2(324, FaceHeight), Insets.Symmetric(18, 0));
        Add(face.With(Label));
    }

    public Label Label { get; }

    /// <summary>The tails stand out at both ends.</summary>
    protected override SKRect? InkBounds(SKRect bounds) => SKRect.Inflate(bounds, 30, 30);

    protected override void Draw(Painter painter)
    {
        using var tail = SKPath.ParseSvgPathData(Tail);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var restore = new SKAutoCanvasRestore(painter.Canvas);
            painter.Canvas.Scale(side, 1);
            painter.Canvas.Translate(painter.Bounds.Right, 0);
            painter.Canvas.DrawPath(tail, painter.Fill(face.Tone.Lip));
        }
    }
}
