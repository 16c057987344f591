using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>
/// Walks a canvas and hands each node what it needs to draw itself. <see cref="Canvas"/> is set to the node's own space,
/// except that y points down as Skia has it; <see cref="Flip"/> converts.
/// </summary>
public sealed class Painter : IDisposable
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    // Anti-aliasing and the odd stroke reach a little past a node's rectangle, in units and in pixels.
    private const float InkMargin = 3;
    private const int PixelMargin = 2;

    private readonly SKPaint paint = new();
    private readonly Dictionary<Type, bool> drawsItself = [];
    private readonly Stage stage;
    private SKCanvas target = null!;
    private Matrix3x2 toPixels;
    private bool matrixIsSet;
    private SKRegion? only;
    private long frame;

    // A look larger than this, in pixels, is drawn each time: copying it would save little.
    private const int LargestLook = 256 * 256;

    private readonly LookCache looks;

    internal Painter(Stage stage)
    {
        this.stage = stage;
        looks = new LookCache(Render);
    }

    public SKCanvas Canvas
    {
        get
        {
            // Most nodes only group others, and never pay for this call into Skia.
            if (!matrixIsSet)
            {
                matrixIsSet = true;
                target.SetMatrix(new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1));
            }

            return target;
        }
    }

    /// <summary>The node's rectangle.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The opacity that the node has inherited. <see cref="Fill"/> and <see cref="Stroke"/> apply it.</summary>
    public float Alpha { get; private set; }

    public static SKPoint Flip(Vector2 local) => new(local.X, -local.Y);

    /// <summary>The one shared paint, reset to fill with a colour. It is good until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Alpha);
        return paint;
    }

    /// <summary>The one shared paint, reset to draw a line with round ends and joins.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>Draws a picture from the cache of rasterised ones, multiplied by <paramref name="tint"/>.</summary>
    /// <param name="whenMade">
    /// When given, a picture not yet rasterised at this size is made on another thread, and this is called once it is made.
    /// </param>
    public void DrawPicture(Picture picture, SKRect area, Color tint, ImageFit fit = ImageFit.Contain, bool grey = false, Action? whenMade = null)
    {
        if (area.Width <= 0 || area.Height <= 0 || Canvas.QuickReject(area))
        {
            return;
        }

        var matrix = target.TotalMatrix;
        var zoom = MathF.Sqrt((matrix.ScaleY * matrix.ScaleY) + (matrix.SkewX * matrix.SkewX)) / stage.PixelsPerUnit;

        // Two sizes serve all zooms, so that a pop or a pulse rasterises nothing new.
        var isSmall = Math.Max(area.Width, area.Height) < Stage.DesignSize.X;
        var density = stage.PixelsPerUnit * (zoom > 1.2f && isSmall ? 2 : 1);
        // A picture of the window, unlike a frame, is made whole at once.
        var image = whenMade == null || frame < 0
            ? stage.Pictures.Raster(picture, area.Size, density, fit)
            : stage.Pictures.RasterAhead(picture, area.Size, density, fit, whenMade);
        if (image == null)
        {
            return;
        }

        SetPictureColors(tint, grey);
        var pixels = matrix.MapRect(area);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        if (isUpright && Math.Abs(pixels.Width - image.Width) <= 0.51f && Math.Abs(pixels.Height - image.Height) <= 0.51f)
        {
            // Pixel for pixel is both the sharpest and the fastest. Halves round up, not to even, so that a look drawn
            // apart and copied puts the picture on the same pixel as drawing it in place does.
            target.ResetMatrix();
            target.DrawImage(image, MathF.Floor(pixels.Left + 0.5f), MathF.Floor(pixels.Top + 0.5f), SKSamplingOptions.Default, paint);
            target.SetMatrix(matrix);
        }
        else
        {
            target.DrawImage(
                image, area, new SKSamplingOptions(SKFilterMode.Linear, zoom < 0.6f ? SKMipmapMode.Linear : SKMipmapMode.None), paint);
        }
    }

    /// <summary>Draws a picture whose borders keep their size while its middle stretches.</summary>
    public void DrawSlicedPicture(Picture picture, SKRect area, Insets borders, Color tint)
    {
        var density = stage.PixelsPerUnit;
        if (stage.Pictures.Raster(picture, stage.Pictures.NaturalSize(picture), density, ImageFit.Stretch) is not { } image)
        {
            return;
        }

        var middle = SKRectI.Round(new SKRect(
            borders.Left * density, borders.Top * density,
            image.Width - (borders.Right * density), image.Height - (borders.Bottom * density)));
        SetPictureColors(tint, grey: false);
        using var restore = new SKAutoCanvasRestore(Canvas);
        target.Scale(1 / density);
        target.DrawImageNinePatch(image, middle, SKMatrix.CreateScale(density, density).MapRect(area), SKFilterMode.Linear, paint);
    }

    /// <summary>The bytes of the looks held.</summary>
    internal long LookBytes => looks.Pixels * 4;

    internal void ForgetUnusedLooks() => looks.ForgetUnused();

    public void Dispose()
    {
        paint.Dispose();
        looks.Dispose();
    }

    /// <param name="only">The pixels to paint, or null for all of them.</param>
    /// <param name="number">The frame's number, with which each node notes where it was drawn.</param>
    internal void BeginFrame(SKRegion? only, long number) => (this.only, frame) = (only, number);

    internal void DrawLayer(SKCanvas surface, Canvas layer)
    {
        target = surface;
        var alpha = 1f;
        for (var above = layer.Parent; above != null; above = above.Parent)
        {
            alpha *= above.Alpha;
        }

        using var restore = new SKAutoCanvasRestore(surface);
        DrawTree(layer, ParentToPixels(layer), alpha, Screen);
    }

    /// <summary>Adds the pixels that a node and all below it cover now, or the whole screen when one of them may ink anywhere.</summary>
    internal void AddCoverage(Node node, SKRegion region)
    {
        var clip = Screen;
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.ClipsChildren)
            {
                clip.Intersect(PixelsOf(above.LocalRect.ToSkia(), above.WorldMatrix * StageToPixels));
            }
        }

        AddCoverage(node, ParentToPixels(node), clip, region);
    }

    private SKRectI Screen => new(0, 0, stage.PixelSize.Width, stage.PixelSize.Height);

    private Matrix3x2 StageToPixels
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(stage.PixelsPerUnit, -stage.PixelsPerUnit);
            matrix.Translation = stage.ToPixel(Vector2.Zero);
            return matrix;
        }
    }

    private Matrix3x2 ParentToPixels(Node node) => (node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * StageToPixels;

    private void AddCoverage(Node node, in Matrix3x2 parentToPixels, SKRectI clip, SKRegion region)
    {
        var matrix = node.LocalMatrix * parentToPixels;
        if (matrix.GetDeterminant() == 0)
        {
            return;
        }

        var ink = InkOf(node, matrix, clip);
        if (!ink.IsEmpty)
        {
            region.Op(ink, SKRegionOperation.Union);
        }

        if (node.ClipsChildren)
        {
            clip.Intersect(PixelsOf(node.LocalRect.ToSkia(), matrix));
        }

        for (var i = 0; i < node.Children.Count && !clip.IsEmpty; i++)
        {
            if (node.Children[i] is { IsShown: true } child)
            {
                AddCoverage(child, matrix, clip, region);
            }
        }
    }

    private void DrawTree(Node node, in Matrix3x2 parentToPixels, float parentAlpha, SKRectI clip)
    {
        var matrix = node.LocalMatrix * parentToPixels;
        if (matrix.GetDeterminant() == 0)
        {
            return;
        }

        if (node.LookKey is { } key && node.Alpha >= 1 && matrix is { M12: 0, M21: 0 })
        {
            // Drawn or copied, such a node lies at the same place within a pixel, and looks the same either way.
            matrix = matrix with { M31 = LookCache.Snap(matrix.M31), M32 = LookCache.Snap(matrix.M32) };
            if (looks.Copy(node, key, matrix) is { } look)
            {
                DrawCopy(node, look, matrix, parentAlpha, clip);
                return;
            }
        }

        DrawNode(node, matrix, parentAlpha, clip);
    }

    private void DrawNode(Node node, in Matrix3x2 matrix, float parentAlpha, SKRectI clip)
    {
        var (rect, alpha) = (node.LocalRect, parentAlpha * node.Alpha);
        (toPixels, matrixIsSet, Alpha) = (FlipY * matrix, false, alpha);
        Bounds = rect.ToSkia();
        var ink = InkOf(node, matrix, clip);
        if (frame >= 0)
        {
            node.Inked = (ink, frame);
        }
        if (!ink.IsEmpty && (only == null || only.Intersects(ink)))
        {
            node.DrawSelf(this);
        }

        var clips = node.ClipsChildren;
        if (clips)
        {
            matrixIsSet = false;
            Canvas.Save();
            target.ClipRect(Bounds);
            clip.Intersect(PixelsOf(Bounds, matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsShown: true } child and not Nodes.Canvas { IsLayer: true })
            {
                DrawTree(child, matrix, alpha, clip);
            }
        }

        if (clips)
        {
            target.Restore();
        }
    }

    /// <summary>Copies a node drawn earlier, and notes where it and all below it ink, as drawing them one by one would.</summary>
    private void DrawCopy(Node node, Look look, in Matrix3x2 matrix, float parentAlpha, SKRectI clip)
    {
        var at = look.PlaceAt(matrix);
        var copied = SKRectI.Intersect(clip, SKRectI.Create(at.X, at.Y, look.Image.Width, look.Image.Height));
        NoteInk(node, matrix, clip);
        if (copied.IsEmpty || (only != null && !only.Intersects(copied)))
        {
            return;
        }

        paint.Reset();
        paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * Math.Clamp(parentAlpha, 0, 1)));
        target.ResetMatrix();
        target.DrawImage(look.Image, at.X, at.Y, SKSamplingOptions.Default, paint);
        matrixIsSet = false;
    }

    private void NoteInk(Node node, in Matrix3x2 matrix, SKRectI clip)
    {
        if (frame >= 0)
        {
            node.Inked = (InkOf(node, matrix, clip), frame);
        }

        if (node.ClipsChildren)
        {
            clip.Intersect(PixelsOf(node.LocalRect.ToSkia(), matrix));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsShown: true } child && child.LocalMatrix * matrix is var childMatrix && childMatrix.GetDeterminant() != 0)
            {
                NoteInk(child, childMatrix, clip);
            }
        }
    }

    /// <summary>Draws a node and all below it on a picture of their own, at the given place within a pixel.</summary>
    private Look? Render(Node node, in Matrix3x2 matrix)
    {
        var everywhere = new SKRectI(int.MinValue / 4, int.MinValue / 4, int.MaxValue / 4, int.MaxValue / 4);
        if (SubtreeInk(node, matrix, everywhere) is not { IsEmpty: false } ink || ink.Width * ink.Height > LargestLook)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(ink.Width, ink.Height));
        if (surface == null)
        {
            return null;
        }

        var (savedTarget, savedOnly, savedFrame) = (target, only, frame);
        (target, only, frame) = (surface.Canvas, null, -1);
        try
        {
            DrawNode(node, matrix with { M31 = matrix.M31 - ink.Left, M32 = matrix.M32 - ink.Top }, 1, new SKRectI(0, 0, ink.Width, ink.Height));
        }
        finally
        {
            (target, only, frame) = (savedTarget, savedOnly, savedFrame);
            matrixIsSet = false;
        }

        return new Look(surface.Snapshot(), new SKPointI(ink.Left, ink.Top));
    }

    /// <summary>All that a node and those below it may ink; null when one of them may ink anywhere.</summary>
    private SKRectI? SubtreeInk(Node node, in Matrix3x2 matrix, SKRectI everywhere)
    {
        if (DrawsItself(node) && node.InkBounds(node.LocalRect.ToSkia()) == null)
        {
            return null;
        }

        var ink = InkOf(node, matrix, everywhere);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsShown: true } child && child.LocalMatrix * matrix is var childMatrix && childMatrix.GetDeterminant() != 0)
            {
                if (child is Nodes.Canvas { IsLayer: true } || SubtreeInk(child, childMatrix, everywhere) is not { } below)
                {
                    return null;
                }

                ink = ink.IsEmpty ? below : below.IsEmpty ? ink : SKRectI.Union(ink, below);
            }
        }

        return ink;
    }

    private bool DrawsItself(Node node)
    {
        var type = node.GetType();
        if (!drawsItself.TryGetValue(type, out var draws))
        {
            var method = type.GetMethod("Draw", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [typeof(Painter)]);
            drawsItself[type] = draws = method?.DeclaringType != typeof(Node);
        }

        return draws;
    }

    /// <summary>The pixels that the node's own drawing may cover: none for a node that only groups others.</summary>
    private SKRectI InkOf(Node node, in Matrix3x2 matrix, SKRectI clip)
    {
        if (!DrawsItself(node))
        {
            return SKRectI.Empty;
        }

        var ink = node.InkBounds(node.LocalRect.ToSkia()) is { } bounds ? PixelsOf(bounds, matrix) : Screen;
        ink.Intersect(clip);
        return ink;
    }

    private SKRectI PixelsOf(SKRect local, in Matrix3x2 matrix)
    {
        var m = FlipY * matrix;
        var pixels = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1).MapRect(local);
        var margin = (InkMargin * stage.PixelsPerUnit) + PixelMargin;
        pixels.Inflate(margin, margin);
        return SKRectI.Ceiling(pixels, outwards: true);
    }

    private void SetPictureColors(Color tint, bool grey)
    {
        Fill(Color.White.WithAlpha(tint.A));
        if (grey || tint.WithAlpha(1) != Color.White)
        {
            paint.ColorFilter = stage.Pictures.Filter(tint.WithAlpha(1), grey);
        }
    }
}
