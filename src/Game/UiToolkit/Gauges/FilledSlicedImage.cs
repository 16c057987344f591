using SkiaSharp;

namespace UiToolkit;

/// <summary>A picture with the size that its file gives it, and the borders that keep their shape when it is stretched.</summary>
public sealed record Sprite(Picture Picture, Vector2 Size)
{
    public Insets Borders { get; init; }

    /// <summary>From the bottom left corner, in the picture's own units.</summary>
    public Vector2 Pivot { get; init; } = Size / 2;
}

public enum SlicedImageType
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
    FilledSliced = 4,
}

public enum FillAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>An image that can fill a nine-sliced sprite along one axis, so that a short gauge keeps its rounded end.</summary>
public sealed class FilledSlicedImage(Sprite? sprite = null) : Node
{
    private const float SmallestFill = 0.001f;

    public Sprite? Sprite { get; set => SetPlacement(ref field, value); } = sprite;

    /// <summary>Drawn in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set => SetPlacement(ref field, value); }

    public SlicedImageType Type { get; set => SetPlacement(ref field, value); }

    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Above 1 the borders and tiles are drawn smaller.</summary>
    public float PixelsPerUnitMultiplier { get; set => SetLook(ref field, Math.Max(0.01f, value)); } = 1;

    public bool PreserveAspect { get; set => SetLook(ref field, value); }

    public bool FillCenter { get; set => SetLook(ref field, value); } = true;

    /// <summary>Changing it puts <see cref="FillOrigin"/> back to 0.</summary>
    public FillAxis FillMethod
    {
        get;
        set
        {
            FillOrigin = value == field ? FillOrigin : 0;
            SetLook(ref field, value);
        }
    }

    /// <summary>0 fills from the left or the bottom, 1 from the right or the top.</summary>
    public int FillOrigin { get; set => SetLook(ref field, value); }

    public float FillAmount { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Rounds the corners of the filled part.</summary>
    public float EdgeRadius { get; set => SetLook(ref field, value); }

    /// <summary>Where the sprite is less opaque than this, the pointer passes through.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    private Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public override bool Contains(Vector2 local)
    {
        if (!base.Contains(local) || AlphaHitTestMinimumThreshold <= 0 || ActiveSprite is not { } shown
            || Stage?.Pictures.Raster(shown.Picture, new SKSize(shown.Size.X, shown.Size.Y), 1, ImageFit.Stretch) is not { } image)
        {
            return base.Contains(local);
        }

        var share = (local - LocalRect.Min) / LocalRect.Size;
        using var pixels = image.PeekPixels();
        var alpha = pixels.GetPixelColor((int)(share.X * (image.Width - 1)), (int)((1 - share.Y) * (image.Height - 1))).Alpha;
        return alpha / 255f >= AlphaHitTestMinimumThreshold;
    }

    protected override Vector2 MeasureContent(float availableWidth) =>
        (Type is SlicedImageType.Sliced or SlicedImageType.Tiled ? ActiveSprite?.Borders.Size : ActiveSprite?.Size) ?? default;

    protected override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        if (ActiveSprite is not { } shown)
        {
            painter.Canvas.DrawRect(area, painter.Fill(Color));
            return;
        }

        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        var isSliced = shown.Borders != default && Type is SlicedImageType.Sliced or SlicedImageType.FilledSliced;
        if (PreserveAspect && Type is SlicedImageType.Simple or SlicedImageType.Filled)
        {
            area = area.AspectFit(new SKSize(shown.Size.X, shown.Size.Y));
        }

        if (FillAmount < 1 && (Type == SlicedImageType.Filled || (Type == SlicedImageType.FilledSliced && isSliced)))
        {
            if (FillAmount < SmallestFill)
            {
                return;
            }

            var filled = FilledPart(area, beyond: default);
            using var edge = new SKRoundRect(filled, Math.Min(EdgeRadius, Math.Min(filled.Width, filled.Height) / 2));
            painter.Canvas.ClipRoundRect(edge, antialias: true);

            // The middle is squeezed into the filled part rather than cut; the far cap lies just beyond it.
            area = isSliced ? SKRect.Intersect(area, FilledPart(area, shown.Borders.Size / PixelsPerUnitMultiplier / 2, least: 2)) : area;
        }

        if (isSliced)
        {
            DrawSliced(painter, shown, area);
        }
        else if (Type == SlicedImageType.Tiled)
        {
            DrawTiled(painter, shown, area);
        }
        else
        {
            painter.DrawPicture(shown.Picture, area, Color, ImageFit.Stretch);
        }
    }

    private SKRect FilledPart(SKRect area, Vector2 beyond, float least = 0)
    {
        var size = Vector2.Max((new Vector2(area.Width, area.Height) * FillAmount) + beyond, beyond * least);
        return (FillMethod, FillOrigin) switch
        {
            (FillAxis.Horizontal, 0) => area with { Right = area.Left + size.X },
            (FillAxis.Horizontal, _) => area with { Left = area.Right - size.X },
            (_, 0) => area with { Top = area.Bottom - size.Y },
            _ => area with { Bottom = area.Top + size.Y },
        };
    }

    private void DrawSliced(Painter painter, Sprite shown, SKRect area)
    {
        var borders = shown.Borders;
        area = SKMatrix.CreateScale(PixelsPerUnitMultiplier, PixelsPerUnitMultiplier).MapRect(area);
        painter.Canvas.Scale(1 / PixelsPerUnitMultiplier);
        if (!FillCenter)
        {
            var middle =
                new SKRect(area.Left + borders.Left, area.Top + borders.Top, area.Right - borders.Right, area.Bottom - borders.Bottom);
            painter.Canvas.ClipRect(middle, SKClipOperation.Difference);
        }

        painter.DrawSlicedPicture(shown.Picture, area, borders, Color);
    }

    private void DrawTiled(Painter painter, Sprite shown, SKRect area)
    {
        var tile = Vector2.Max(Vector2.One, shown.Size / PixelsPerUnitMultiplier);
        painter.Canvas.ClipRect(area);
        for (var bottom = area.Bottom; bottom > area.Top; bottom -= tile.Y)
        {
            for (var left = area.Left; left < area.Right; left += tile.X)
            {
                painter.DrawPicture(shown.Picture, SKRect.Create(left, bottom - tile.Y, tile.X, tile.Y), Color, ImageFit.Stretch);
            }
        }
    }
}
