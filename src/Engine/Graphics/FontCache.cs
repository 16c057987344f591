using SkiaSharp;

namespace Engine.Graphics;

public sealed class FontCache(string contentFolder, Log log) : IDisposable
{
    private readonly Dictionary<string, FontFace> faces = [];

    public FontFace this[string path] => faces.TryGetValue(path, out var face) ? face : faces[path] = new FontFace(Load(path));

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            face.Dispose();
        }

        faces.Clear();
    }

    private SKTypeface Load(string path)
    {
        var typeface = SKTypeface.FromFile(Path.Combine(contentFolder, path));
        if (typeface == null)
        {
            log.Error($"Cannot read the font {path}");
        }

        return typeface ?? SKTypeface.CreateDefault();
    }
}

/// <summary>A font without hinting, so that a text measured once scales to any size. Lengths are shares of the size.</summary>
public sealed class FontFace : IDisposable
{
    private const float ReferenceSize = 100;

    private readonly SKTypeface typeface;
    private readonly SKFont font;

    internal FontFace(SKTypeface typeface)
    {
        this.typeface = typeface;
        font = new SKFont(typeface, ReferenceSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            BaselineSnap = false,
        };
        font.MeasureText("H", out var capital);
        CapHeight = -capital.Top / ReferenceSize;
    }

    public float CapHeight { get; }

    public float Width(ReadOnlySpan<char> text) => At(ReferenceSize).MeasureText(text) / ReferenceSize;

    public bool Covers(string text) => font.ContainsGlyphs(text);

    /// <summary>The one shared Skia font, set to a size. It is good until the next call.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
