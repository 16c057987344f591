using SkiaSharp;

namespace StandIns.Video;

/// <summary>
/// The clips that this computer's movie player shows: a PNG picture of square frames laid side by side, played left to right at
/// twelve frames a second. A picture whose width is not a whole number of frames is not a clip.
/// </summary>
public sealed class FilmStrip : IDisposable
{
    public const float FramesPerSecond = 12;

    private readonly SKImage strip;

    private FilmStrip(SKImage strip, string key)
    {
        this.strip = strip;
        FrameCount = strip.Width / strip.Height;
        Frames = [.. Enumerable.Range(0, FrameCount).Select(index => Picture.Painted($"{key}#{index}", (canvas, size) =>
            canvas.DrawImage(strip, SKRect.Create(index * strip.Height, 0, strip.Height, strip.Height), SKRect.Create(size),
                new SKSamplingOptions(SKFilterMode.Linear)))).ToList()];
    }

    public int FrameCount { get; }

    public IReadOnlyList<Picture> Frames { get; }

    public float Seconds => FrameCount / FramesPerSecond;

    /// <summary>
    /// The clip in a file, or none when the file holds no picture of whole frames. Its frames are named after <paramref name="key"/>,
    /// which each reading must make new, since drawn frames are kept by name and these go with the clip when it is disposed.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static FilmStrip? Read(string path, string key)
    {
        var encoded = File.ReadAllBytes(path);
        var image = encoded.Length > 0 ? SKImage.FromEncodedData(encoded) : null;
        if (image is not { Height: > 0 } || image.Width % image.Height != 0)
        {
            image?.Dispose();
            return null;
        }

        return new FilmStrip(image, key);
    }

    /// <summary>
    /// Writes the test clip of the debug console: two seconds of the sun crossing the moor while a letter tile hops along the hills.
    /// </summary>
    public static void WriteTestClip(string path, int frames = 24, int side = 240)
    {
        using var surface = SKSurface.Create(new SKImageInfo(frames * side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        for (var frame = 0; frame < frames; frame++)
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(frame * side, 0, side, side));
            canvas.Translate(frame * side, 0);
            canvas.Scale(side / 100f);
            DrawMoor(canvas, frame / (float)(frames - 1));
            canvas.Restore();
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Engine.Storage.AtomicFile.Write(path, png.ToArray());
    }

    public void Dispose() => strip.Dispose();

    // One frame in a square of 100 units, at a share of the clip from 0 to 1.
    private static void DrawMoor(SKCanvas canvas, float share)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var sky = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 70), [new SKColor(0x7E, 0xC8, 0xE8), new SKColor(0xFF, 0xE2, 0xB0)], SKShaderTileMode.Clamp);
        paint.Shader = sky;
        canvas.DrawRect(0, 0, 100, 100, paint);
        paint.Shader = null;

        var angle = MathF.PI * (1 - share);
        paint.Color = new SKColor(0xFF, 0xC8, 0x3D);
        canvas.DrawCircle(50 + (38 * MathF.Cos(angle)), 62 - (40 * MathF.Sin(angle)), 9, paint);

        paint.Color = new SKColor(0x6B, 0x9E, 0x4F);
        canvas.DrawOval(new SKRect(-30, 58, 70, 118), paint);
        paint.Color = new SKColor(0x4F, 0x84, 0x3E);
        canvas.DrawOval(new SKRect(30, 64, 140, 124), paint);

        var x = 12 + (76 * share);
        var hop = MathF.Abs(MathF.Sin(share * MathF.PI * 4)) * 12;
        var tile = SKRect.Create(x - 7, 58 - hop, 14, 14);
        paint.Color = new SKColor(0xC8, 0x8A, 0x3C);
        canvas.DrawRoundRect(SKRect.Create(tile.Left, tile.Top + 2, 14, 14), 3, 3, paint);
        paint.Color = new SKColor(0xFF, 0xF4, 0xDC);
        canvas.DrawRoundRect(tile, 3, 3, paint);
        paint.Color = new SKColor(0x5A, 0x3E, 0x2B);
        paint.StrokeWidth = 2.2f;
        paint.Style = SKPaintStyle.Stroke;
        canvas.DrawCircle(tile.MidX, tile.MidY, 3.6f, paint);
        canvas.DrawLine(tile.MidX + 1.8f, tile.MidY + 1.8f, tile.MidX + 4.6f, tile.MidY + 4.6f, paint);
    }
}
