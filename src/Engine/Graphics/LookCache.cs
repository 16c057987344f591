using Engine.Nodes;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A node and all below it, drawn once on a picture of their own, and where that picture goes.</summary>
internal sealed record Look(SKImage Image, SKPointI Corner)
{
    /// <summary>The pixel of the window where the picture's top left corner goes, for a node drawn with this matrix.</summary>
    public SKPointI PlaceAt(in Matrix3x2 matrix) =>
        new((int)MathF.Floor(LookCache.Snap(matrix.M31)) + Corner.X, (int)MathF.Floor(LookCache.Snap(matrix.M32)) + Corner.Y);
}

/// <summary>
/// Pictures of nodes that name their look with <see cref="Node.LookKey"/>, one for each look, size and place within a
/// pixel. A look is drawn anew the second time that it is asked for, so that what changes size from frame to frame is
/// drawn each time rather than pictured each time.
/// </summary>
internal sealed class LookCache(LookCache.Renderer render) : IDisposable
{
    // Four places within a pixel in each direction: a tile a quarter of a pixel off is drawn afresh.
    private const float Steps = 4;
    private const int MostLooks = 512;

    // Sixteen megabytes of pictures at most, after which all are drawn afresh.
    private const long MostPixels = 4 << 20;

    private readonly Dictionary<Entry, Look?> looks = [];
    private readonly HashSet<Entry> seen = [];
    private long pixels;

    /// <summary>Draws the node with a matrix whose translation lies within the first pixel.</summary>
    public delegate Look? Renderer(Node node, in Matrix3x2 matrix);

    public static float Snap(float pixel) => MathF.Round(pixel * Steps) / Steps;

    /// <summary>Null when the node is to be drawn as it is, this time.</summary>
    public Look? Copy(Node node, object key, in Matrix3x2 matrix)
    {
        var (x, y) = (Snap(matrix.M31), Snap(matrix.M32));
        var within = matrix with { M31 = x - MathF.Floor(x), M32 = y - MathF.Floor(y) };
        var entry = new Entry(key, within.M11, within.M22, within.M31, within.M32);
        if (looks.TryGetValue(entry, out var look))
        {
            return look;
        }

        if (seen.Add(entry))
        {
            if (seen.Count > MostLooks)
            {
                seen.Clear();
            }

            return null;
        }

        if (looks.Count >= MostLooks || pixels >= MostPixels)
        {
            Forget();
        }

        looks[entry] = look = render(node, within);
        pixels += look == null ? 0 : (long)look.Image.Width * look.Image.Height;
        return look;
    }

    public void Dispose() => Forget();

    private void Forget()
    {
        foreach (var look in looks.Values)
        {
            look?.Image.Dispose();
        }

        looks.Clear();
        pixels = 0;
    }

    private readonly record struct Entry(object Key, float ScaleX, float ScaleY, float X, float Y);
}
