using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

public enum ImageFit
{
    Contain,
    Cover,
    Stretch,
}

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
}

/// <summary>
/// Shows a picture. It has no size of its own: give it one, or stretch it. Animate its scale, as each new size is rasterised anew.
/// </summary>
public class Image : Node
{
    public Image(Picture? picture = null, float side = 0)
    {
        Picture = picture;
        Size = new Vector2(side);
    }

    public Picture? Picture { get; set => SetLook(ref field, value); }

    /// <summary>Multiplies the picture's colours, which gives a white icon this colour.</summary>
    public Color Tint { get; set => SetLook(ref field, value); } = Color.White;

    public bool Grey { get; set => SetLook(ref field, value); }

    public ImageFit Fit { get; set => SetLook(ref field, value); }

    /// <summary>When set, borders of this size keep their shape and the middle stretches.</summary>
    public Insets Slices { get; set => SetLook(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Makes a picture that is not yet rasterised at its size on another thread, and shows it a frame or more later; meanwhile
    /// the nearest size made stands in, or nothing. A snapshot of the stage waits for it. For a large picture that may wait, such
    /// as a landscape behind the loading bar, and never for one inside a look that is drawn once and copied.
    /// </summary>
    public bool PaintsAhead { get; init; }

    protected override void Draw(Painter painter)
    {
        if (Picture == null || FillAmount == 0)
        {
            return;
        }

        var saved = painter.Canvas.Save();
        if (FillAmount < 1)
        {
            painter.ClipToFill(FillMethod, FillAmount);
        }

        if (Slices == default)
        {
            painter.DrawPicture(Picture, painter.Bounds, Tint, Fit, Grey, PaintsAhead ? Redraw : null);
        }
        else
        {
            painter.DrawSlicedPicture(Picture, painter.Bounds, Slices, Tint);
        }

        painter.Canvas.RestoreToCount(saved);
    }
}

public static class FillClipping
{
    /// <summary>Clips to a share of the node's rectangle. Save the canvas first, and restore it after.</summary>
    public static void ClipToFill(this Painter painter, FillMethod method, float amount)
    {
        var area = painter.Bounds;
        if (method == FillMethod.Clockwise)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(area.MidX, area.MidY);
            builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * amount, forceMoveTo: false);
            using var wedge = builder.Detach();
            painter.Canvas.ClipPath(wedge, antialias: true);
            return;
        }

        painter.Canvas.ClipRect(method switch
        {
            FillMethod.FromLeft => area with { Right = area.Left + (area.Width * amount) },
            FillMethod.FromRight => area with { Left = area.Right - (area.Width * amount) },
            FillMethod.FromBottom => area with { Top = area.Bottom - (area.Height * amount) },
            _ => area with { Bottom = area.Top + (area.Height * amount) },
        });
    }
}
