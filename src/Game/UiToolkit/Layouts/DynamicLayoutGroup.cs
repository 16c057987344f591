namespace Common.UI;

/// <summary>Tries every way of cutting its children into lines. Each child doubles the work, so give it few.</summary>
public sealed class DynamicLayoutGroup : FittingLayoutGroup
{
    private const float FloatTolerance = 1e-5f;

    /// <summary>Steers the choice towards a block whose width over its height is at least <see cref="PreferredMinRatio"/>.</summary>
    public bool UsePreferredMinRatio { get; set => SetPlacement(ref field, value); }

    /// <summary>Takes the ratio as height over width.</summary>
    public bool ReversePreferredMinRatio { get; set => SetPlacement(ref field, value); }

    public float PreferredMinRatio { get; set => SetPlacement(ref field, value); } = 1;

    protected override Vector2 CellOf(Vector2 child, Vector2 largestChild) => child;

    protected override Split Choose(Vector2[] cells, Vector2 spacing, Vector2 room)
    {
        return GetAllSplits(cells.Length).Select(Rate).Aggregate((best, next) => Beats(next, best) ? next : best).Split;

        Candidate Rate(int[] counts)
        {
            var lines = new Split(counts).Cut(cells).Select(line => SizeOfLine(line, spacing.X)).ToList();
            var block = new Vector2(lines.Max(line => line.X), lines.Sum(line => line.Y) + (spacing.Y * (lines.Count - 1)));
            var aspect = ReversePreferredMinRatio ? block.Y / block.X : block.X / block.Y;
            return new Candidate(new Split(counts, block), MultiplierOf(block, room), aspect, counts.Max() - counts.Min());
        }
    }

    private static IEnumerable<int[]> GetAllSplits(int count) => Enumerable.Range(1, count - 1)
        .SelectMany(first => GetAllSplits(count - first).Select(int[] (rest) => [first, .. rest]))
        .Prepend([count]);

    private bool Beats(Candidate next, Candidate best)
    {
        if (UsePreferredMinRatio && next.Aspect != best.Aspect && Math.Min(next.Aspect, best.Aspect) < PreferredMinRatio)
        {
            return next.Aspect > best.Aspect;
        }

        return next.Multiplier > best.Multiplier || (best.Multiplier - next.Multiplier < FloatTolerance && next.Spread < best.Spread);
    }

    private sealed record Candidate(Split Split, float Multiplier, float Aspect, int Spread);
}
