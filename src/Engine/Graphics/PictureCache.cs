using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Rasterises each picture once for each size that it is shown at, and forgets the longest unused when they fill more than a few
/// windows: a long game shows many landscapes, each as large as the window, and comes back to few of them.
/// </summary>
public sealed class PictureCache(string contentFolder, FrameLoop loop) : IDisposable
{
    private const int WindowsKept = 4;
    private const int LargestSide = 8192;
    private const int MostFilters = 256;

    private readonly Dictionary<Picture, SKPicture?> drawings = [];
    private readonly Dictionary<RasterKey, Entry> rasters = [];
    private readonly Dictionary<(Color Tint, bool Grey), SKColorFilter> filters = [];
    private readonly HashSet<RasterKey> makingAhead = [];
    private readonly Log log = loop.Log;
    private long frame;
    private bool disposed;
    private long bytes;
    private int round;

    /// <summary>The pixels that the rasters may fill, in bytes.</summary>
    public long BudgetBytes { get; private set; } = WindowsKept * 540 * 960 * 4;

    /// <summary>What the rasters fill now, in bytes.</summary>
    public long Bytes => bytes;

    /// <summary>While set, a painted picture is not painted for a new size: the nearest size at hand stands in for it.</summary>
    internal bool PutsOffPainting { get; set; }

    /// <summary>The size that the picture's file gives it; empty for a painted or unreadable one.</summary>
    public SKSize NaturalSize(Picture picture) => Drawing(picture)?.CullRect.Size ?? SKSize.Empty;

    /// <summary>The picture fitted into an area of <paramref name="size"/> units; none when it cannot be read.</summary>
    public SKImage? Raster(Picture picture, SKSize size, float pixelsPerUnit, ImageFit fit)
    {
        var key = KeyOf(picture, size, pixelsPerUnit, fit);
        var entry = rasters.GetValueOrDefault(key);
        if (entry == null && PutsOffPainting && picture.Paint != null)
        {
            entry = Nearest(picture, key.Width, key.Height);
        }

        if (entry == null)
        {
            if (picture.Paint == null && Drawing(picture) == null)
            {
                return null;
            }

            entry = Keep(key, Rasterise(picture, Drawing(picture), size, new SKImageInfo(key.Width, key.Height), fit));
        }

        (entry.LastUsed, entry.Round) = (frame, round);
        return entry.Image;
    }

    /// <summary>
    /// The same, except that a picture not yet made at this size is made on another thread, and <paramref name="ready"/> is called
    /// on the main thread once it is kept. Meanwhile the nearest size made stands in, or nothing.
    /// </summary>
    public SKImage? RasterAhead(Picture picture, SKSize size, float pixelsPerUnit, ImageFit fit, Action ready)
    {
        var key = KeyOf(picture, size, pixelsPerUnit, fit);
        if (rasters.TryGetValue(key, out var entry))
        {
            (entry.LastUsed, entry.Round) = (frame, round);
            return entry.Image;
        }

        if (makingAhead.Add(key))
        {
            MakeAheadAsync(key, size, ready).Forget();
        }

        entry = Nearest(picture, key.Width, key.Height);
        entry?.LastUsed = frame;
        entry?.Round = round;
        return entry?.Image;
    }

    /// <summary>Whether the picture is rasterised at some size.</summary>
    public bool Holds(Picture picture) => rasters.Keys.Any(key => key.Picture.Equals(picture));

    /// <summary>
    /// Lets go of a picture that will not be shown again for a long while, such as the landscape of a chapter left behind, rather
    /// than keeping it until the cache is full. Should it be shown after all, it is made again.
    /// </summary>
    public void Forget(Picture picture)
    {
        foreach (var key in rasters.Keys.Where(key => key.Picture.Equals(picture)).ToList())
        {
            bytes -= rasters[key].Image.Info.BytesSize;
            rasters[key].Image.Dispose();
            rasters.Remove(key);
        }

        if (drawings.Remove(picture, out var drawing))
        {
            drawing?.Dispose();
        }
    }

    /// <summary>
    /// Forgets the pictures drawn from files that no frame has drawn since the last call: at the end of a level, those of the
    /// screens and popups met before it, which would otherwise stay until the cache is full. Painted ones, slow to make again,
    /// are kept; their screen lets go of them (<see cref="Forget"/>).
    /// </summary>
    public void ForgetUnused()
    {
        foreach (var (key, entry) in rasters)
        {
            if (entry.Round != round && key.Picture.Paint == null)
            {
                bytes -= entry.Image.Info.BytesSize;
                entry.Image.Dispose();
                rasters.Remove(key);
            }
        }

        round++;
    }

    public void Dispose()
    {
        disposed = true;
        foreach (var resource in rasters.Values.Select(entry => entry.Image).Concat<IDisposable?>(drawings.Values).Concat(filters.Values))
        {
            resource?.Dispose();
        }

        rasters.Clear();
        drawings.Clear();
        filters.Clear();
    }

    /// <summary>Sizes the budget after the window's pixels.</summary>
    internal void FitWindow(SKSizeI pixels) => BudgetBytes = (long)WindowsKept * pixels.Width * pixels.Height * 4;

    internal SKColorFilter Filter(Color tint, bool grey)
    {
        if (!filters.TryGetValue((tint, grey), out var filter))
        {
            filters[(tint, grey)] = filter = grey
                ? SKColorFilter.CreateColorMatrix([.. Luma(tint.R), .. Luma(tint.G), .. Luma(tint.B), 0, 0, 0, 1, 0])
                : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;

        static float[] Luma(float share) => [0.3f * share, 0.59f * share, 0.11f * share, 0, 0];
    }

    /// <summary>Ends a frame. What that frame drew is always kept.</summary>
    internal void Trim()
    {
        if (bytes > BudgetBytes)
        {
            var idle = rasters.Where(pair => pair.Value.LastUsed < frame).OrderBy(pair => pair.Value.LastUsed);
            foreach (var (key, entry) in idle.TakeWhile(_ => bytes > BudgetBytes))
            {
                bytes -= entry.Image.Info.BytesSize;
                entry.Image.Dispose();
                rasters.Remove(key);
            }
        }

        if (filters.Count > MostFilters)
        {
            filters.Values.ToList().ForEach(filter => filter.Dispose());
            filters.Clear();
        }

        frame++;
    }

    private static int Pixels(float length) => Math.Clamp((int)MathF.Round(length), 1, LargestSide);

    private static RasterKey KeyOf(Picture picture, SKSize size, float pixelsPerUnit, ImageFit fit) =>
        new(picture, Pixels(size.Width * pixelsPerUnit), Pixels(size.Height * pixelsPerUnit), fit);

    private Entry Keep(RasterKey key, SKImage image)
    {
        var entry = rasters[key] = new Entry(image) { Round = round };
        bytes += image.Info.BytesSize;
        return entry;
    }

    private async Task MakeAheadAsync(RasterKey key, SKSize size, Action ready)
    {
        var picture = key.Picture;
        var known = drawings.TryGetValue(picture, out var drawing);
        SKImage? image = null;
        try
        {
            // Reading and painting touch nothing of the main thread's; what they make is handed over on it.
            (drawing, image) = await loop.RunInBackground(() =>
            {
                var read = known || picture.Paint != null ? drawing : picture.Load?.Invoke(contentFolder);
                var info = new SKImageInfo(key.Width, key.Height);
                return (read, read == null && picture.Paint == null ? null : Rasterise(picture, read, size, info, key.Fit));
            });
        }
        catch (Exception exception)
        {
            log.Error($"Cannot read the picture {picture}: {exception.Message}");
            (drawing, known) = (null, false);
        }

        makingAhead.Remove(key);
        if (disposed)
        {
            image?.Dispose();
            (known ? null : drawing)?.Dispose();
            return;
        }

        if (!known && !drawings.TryAdd(picture, drawing))
        {
            drawing?.Dispose();
        }

        if (image != null && !rasters.ContainsKey(key))
        {
            Keep(key, image).LastUsed = frame;
            ready();
        }
        else
        {
            image?.Dispose();
        }
    }

    private Entry? Nearest(Picture picture, int width, int height) => rasters
        .Where(pair => pair.Key.Picture.Equals(picture))
        .Select(pair => pair.Value)
        .MinBy(entry => Math.Abs(entry.Image.Width - width) + Math.Abs(entry.Image.Height - height));

    private static SKImage Rasterise(Picture picture, SKPicture? drawing, SKSize size, SKImageInfo info, ImageFit fit)
    {
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear();
        if (picture.Paint is { } paint)
        {
            canvas.Scale(info.Width / size.Width, info.Height / size.Height);
            paint(canvas, size);
            return surface.Snapshot();
        }

        ArgumentNullException.ThrowIfNull(drawing);
        var scale = new Vector2(info.Width / drawing.CullRect.Width, info.Height / drawing.CullRect.Height);
        scale = fit switch
        {
            ImageFit.Contain => new Vector2(Math.Min(scale.X, scale.Y)),
            ImageFit.Cover => new Vector2(Math.Max(scale.X, scale.Y)),
            _ => scale,
        };
        canvas.Translate(info.Width / 2f, info.Height / 2f);
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-drawing.CullRect.MidX, -drawing.CullRect.MidY);
        canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }

    private SKPicture? Drawing(Picture picture)
    {
        if (!drawings.TryGetValue(picture, out var drawing))
        {
            try
            {
                drawing = picture.Load?.Invoke(contentFolder);
            }
            catch (Exception exception)
            {
                log.Error($"Cannot read the picture {picture}: {exception.Message}");
            }

            drawings[picture] = drawing;
        }

        return drawing;
    }

    private readonly record struct RasterKey(Picture Picture, int Width, int Height, ImageFit Fit);

    private sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }

        /// <summary>The last round of <see cref="ForgetUnused"/> in which it was drawn.</summary>
        public int Round { get; set; }
    }
}
