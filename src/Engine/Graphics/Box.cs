using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A rounded rectangle, with a gradient, border, lip and shadow as wanted. Without a size it wraps its children.</summary>
public class Box(Color color, float radius = 0) : Node
{
    /// <summary>The radius that makes a pill or a disc.</summary>
    public const float Round = float.MaxValue;

    public Color Color { get; set => SetLook(ref field, value); } = color;

    /// <summary>When set, the face runs from <see cref="Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set => SetLook(ref field, value); }

    public float Radius { get; set => SetLook(ref field, value); } = radius;

    public Color BorderColor { get; set => SetLook(ref field, value); }

    public float BorderWidth { get; set => SetLook(ref field, value); }

    public Color LipColor { get; set => SetLook(ref field, value); }

    /// <summary>How far the lip shows below the node's rectangle.</summary>
    public float LipHeight { get; set => SetLook(ref field, value); }

    public Color ShadowColor { get; set => SetLook(ref field, value); }

    public float ShadowBlur { get; set => SetLook(ref field, value); }

    public float ShadowDrop { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var face = painter.Bounds;
        if (face.Width <= 0 || face.Height <= 0)
        {
            return;
        }

        var corner = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (ShadowColor.A > 0)
        {
            using var blur = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 2) : null;
            var shadow = painter.Fill(ShadowColor);
            shadow.MaskFilter = blur;
            painter.Canvas.DrawRoundRect(Lowered(face, LipHeight + ShadowDrop), corner, corner, shadow);
        }

        if (LipHeight > 0)
        {
            painter.Canvas.DrawRoundRect(Lowered(face, LipHeight), corner, corner, painter.Fill(LipColor));
        }

        DrawFace(painter, face, corner);
        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            painter.Canvas.DrawRoundRect(
                SKRect.Inflate(face, -inset, -inset), corner - inset, corner - inset, painter.Stroke(BorderColor, BorderWidth));
        }
    }

    protected internal override SKRect? InkBounds(SKRect bounds)
    {
        var below = ShadowColor.A > 0 ? LipHeight + ShadowDrop : LipHeight;
        var blur = ShadowColor.A > 0 ? ShadowBlur * 1.5f : 0;
        return new SKRect(bounds.Left - blur, bounds.Top - blur, bounds.Right + blur, bounds.Bottom + Math.Max(0, below) + blur);
    }

    private static SKRect Lowered(SKRect rect, float by) => rect with { Top = rect.Top + by, Bottom = rect.Bottom + by };

    private void DrawFace(Painter painter, SKRect face, float corner)
    {
        if (BottomColor is { } bottom)
        {
            using var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [(SKColor)Color, bottom], SKShaderTileMode.Clamp);
            var paint = painter.Fill(Color.White);
            paint.Shader = gradient;
            painter.Canvas.DrawRoundRect(face, corner, corner, paint);
        }
        else if (Color.A > 0)
        {
            painter.Canvas.DrawRoundRect(face, corner, corner, painter.Fill(Color));
        }
    }
}
