using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
/// drawn each time rather than pictured each time. The looks of a level gone by, its letters on their tiles, are let go of at
/// the end of the next (<see cref="ForgetUnused"/>), rather than kept until the cache is full.
/// </summary>
internal sealed class LookCache(LookCache.Renderer render) : IDisposable
{
    // Four places within a pixel in each direction: a tile a quarter of a pixel off is drawn afresh.
    private const float Steps = 4;
    private const int MostLooks = 512;

    // Sixteen megabytes of pictures at most, after which all are drawn afresh.
    private const long MostPixels = 4 << 20;

    private readonly Dictionary<Entry, Kept> looks = [];
    private readonly HashSet<Entry> seen = [];
    private long pixels;
    private int round;

    /// <summary>Draws the node with a matrix whose translation lies within the first pixel.</summary>
    public delegate Look? Renderer(Node node, in Matrix3x2 matrix);

    public static float Snap(float pixel) => MathF.Round(pixel * Steps) / Steps;

    /// <summary>Null when the node is to be drawn as it is, this time.</summary>
    public Look? Copy(Node node, object key, in Matrix3x2 matrix)
    {
        var (x, y) = (Snap(matrix.M31), Snap(matrix.M32));
        var within = matrix with { M31 = x - MathF.Floor(x), M32 = y - MathF.Floor(y) };
        var entry = new Entry(key, within.M11, within.M22, within.M31, within.M32);
        ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(looks, entry);
        if (!Unsafe.IsNullRef(ref kept))
        {
            kept.Round = round;
            return kept.Look;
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

        var look = render(node, within);
        looks[entry] = new Kept { Look = look, Round = round };
        pixels += PixelsOf(look);
        return look;
    }

    /// <summary>The pixels of the looks held, four bytes each.</summary>
    public long Pixels => pixels;

    /// <summary>Forgets the looks not copied since the last call.</summary>
    public void ForgetUnused()
    {
        foreach (var (entry, kept) in looks)
        {
            if (kept.Round != round)
            {
                pixels -= PixelsOf(kept.Look);
                kept.Look?.Image.Dispose();
                looks.Remove(entry);
            }
        }

        round++;
    }

    public void Dispose() => Forget();

    private static long PixelsOf(Look? look) => look == null ? 0 : (long)look.Image.Width * look.Image.Height;

    private void Forget()
    {
        foreach (var kept in looks.Values)
        {
            kept.Look?.Image.Dispose();
        }

        looks.Clear();
        pixels = 0;
    }

    private readonly record struct Entry(object Key, float ScaleX, float ScaleY, float X, float Y);

    private struct Kept
    {
        public Look? Look;
        public int Round;
    }
}
