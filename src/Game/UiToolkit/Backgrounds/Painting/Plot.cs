namespace Backgrounds.Painting;

/// <summary>
/// The stretch of moor that a window shows. What stands at a place depends on the place alone,
/// so a wider window sees more of the same landscape and nothing moves.
/// </summary>
public sealed record Plot(Landscape Landscape, float HalfWidth)
{
    public const float Height = 960;
    private const float Margin = 140;

    /// <summary>One spot in every <paramref name="spacing"/> units of width; each <paramref name="layer"/> has its own.</summary>
    public IEnumerable<Spot> Scatter(int layer, float spacing)
    {
        var last = (int)((HalfWidth + Margin) / spacing) + 1;
        for (var cell = -last; cell < last; cell++)
        {
            var key = (Landscape.Seed * 1009 + layer) * 100_003 + cell;
            yield return new Spot((cell + new Spot(0, key).Between(99, 0.1f, 0.9f)) * spacing, key);
        }
    }

    /// <summary>Evenly spaced x values that reach past both edges.</summary>
    public IEnumerable<float> Across(float step)
    {
        var last = (int)(HalfWidth / step) + 2;
        return Enumerable.Range(-last, 2 * last + 1).Select(index => index * step);
    }

    /// <summary>A smooth line that wanders between -1 and 1.</summary>
    public float Wave(int layer, float x, float length)
    {
        var phases = new Spot(0, Landscape.Seed * 131 + layer);
        return 0.68f * MathF.Sin(x / length + phases.Between(0, 0, MathF.Tau))
            + 0.32f * MathF.Sin(x / (length * 0.47f) + phases.Between(1, 0, MathF.Tau));
    }
}

/// <summary>A place with its own fixed dice: the same <c>roll</c> always gives the same answer.</summary>
public readonly record struct Spot(float X, int Key)
{
    public float Between(int roll, float from, float to)
    {
        var hash = (uint)Key * 0x9E3779B1 + (uint)roll * 0x85EBCA77;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return float.Lerp(from, to, ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24));
    }

    public bool Chance(int roll, float probability) => Between(roll, 0, 1) < probability;

    public T Pick<T>(int roll, IReadOnlyList<T> choices) => choices[(int)Between(roll, 0, choices.Count)];
}
