using SkiaSharp;
using Svg.Skia;

namespace Engine.Graphics;

/// <summary>
/// Names a picture and says how to make it. Nothing is read or drawn until it is first shown; equal keys share the result.
/// </summary>
public sealed class Picture : IEquatable<Picture>
{
    private const string WarmUpMarkup = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <defs>
            <linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity=".5"/></linearGradient>
          </defs>
          <g transform="translate(1 1)" opacity=".9">
          <rect width="4" height="4" rx="1" fill="url(#g)"/><circle cx="3" cy="3" r="2" stroke="#123"/>
          <ellipse cx="2" cy="2" rx="1" ry="2"/><path d="M0 0h2v2H0zM1 1c1 1 2 0 3 1l1-1"/><polygon points="0,0 1,1 0,2"/></g>
        </svg>
        """;

    private Picture(string key) => Key = key;

    public string Key { get; }

    /// <summary>Makes the drawing, given the content folder.</summary>
    internal Func<string, SKPicture>? Load { get; private init; }

    internal Action<SKCanvas, SKSize>? Paint { get; private init; }

    /// <summary>An SVG or bitmap file below the content folder.</summary>
    public static Picture File(string path) => new(path)
    {
        Load = folder => path.EndsWith(".svg", StringComparison.Ordinal)
            ? FromSvg(System.IO.File.ReadAllText(Path.Combine(folder, path)))
            : FromBitmap(System.IO.File.ReadAllBytes(Path.Combine(folder, path))),
    };

    /// <summary>An SVG or bitmap that arrived as bytes, decoded at once.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static Picture Decode(string key, byte[] encoded)
    {
        var drawing = encoded is [(byte)'<', ..] or [0xEF, 0xBB, 0xBF, (byte)'<', ..]
            ? FromSvg(System.Text.Encoding.UTF8.GetString(encoded))
            : FromBitmap(encoded);
        return new(key) { Load = _ => drawing };
    }

    public static Picture Svg(string key, Func<string> markup) => new(key) { Load = _ => FromSvg(markup()) };

    /// <summary>A picture drawn by code to fill whatever size it is shown at: in stage units, from the top-left corner, y down.</summary>
    public static Picture Painted(string key, Action<SKCanvas, SKSize> paint) => new(key) { Paint = paint };

    /// <summary>
    /// Reads a small SVG and drops it, so that the reader's own set-up, which the first picture of a run would otherwise pay for, is
    /// done already. Any thread may call it.
    /// </summary>
    public static void WarmUp() => FromSvg(WarmUpMarkup).Dispose();

    public bool Equals(Picture? other) => Key == other?.Key;

    public override bool Equals(object? obj) => Equals(obj as Picture);

    public override int GetHashCode() => Key.GetHashCode();

    public override string ToString() => Key;

    private static SKPicture FromSvg(string markup)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(markup) ?? throw new InvalidDataException("Not an SVG picture.");
        return Record(drawing.CullRect, canvas => canvas.DrawPicture(drawing));
    }

    private static SKPicture FromBitmap(byte[] encoded)
    {
        using var image = SKImage.FromEncodedData(encoded) ?? throw new InvalidDataException("Not a bitmap.");
        return Record(image.Info.Rect, canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell)));
    }

    private static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds));
        return recorder.EndRecording();
    }
}
