using SkiaSharp;

namespace DailyPuzzle;

/// <summary>A landscape painted once at a quarter of the window's resolution, which blurs it.</summary>
public sealed class BlurredBackground : Node
{
    private const float Resolution = 0.25f;

    public Picture? Picture { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var density = Stage!.PixelsPerUnit * Resolution;
        if (Picture != null && Stage.Pictures.Raster(Picture, painter.Bounds.Size, density, ImageFit.Contain) is { } image)
        {
            painter.Canvas.DrawImage(image, painter.Bounds, new SKSamplingOptions(SKFilterMode.Linear), painter.Fill(Color.White));
        }
    }
}
