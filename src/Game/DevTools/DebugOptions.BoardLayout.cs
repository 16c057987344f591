using System.Globalization;

namespace DevTools;

// The board layout's tuning, changed for the rest of the run. A value out of its range is ignored.
public sealed partial class DebugOptions
{
    [DebugCategory("Bounty Space Optimizations")]
    public bool AutomaticBountyArrangement { get => layout.AutomaticBountyArrangement; set => layout.AutomaticBountyArrangement = value; }

    [DebugCategory("Grid Space Optimizations")]
    public bool AutomaticArrangement { get => layout.AutomaticArrangement; set => layout.AutomaticArrangement = value; }

    [DebugCategory("Grid Space Optimizations")]
    public bool CenteringOfWordsSmallerThanTheirColumn
    {
        get => layout.CenteringOfWordsSmallerThanTheirColumn;
        set => layout.CenteringOfWordsSmallerThanTheirColumn = value;
    }

    [DebugCategory("Grid Space Optimizations")]
    public bool DynamicGapAndMarginSizes { get => layout.DynamicGapAndMarginSizes; set => layout.DynamicGapAndMarginSizes = value; }

    [DebugCategory("Grid Space Optimizations")]
    public int MinimumPuzzleWidth
    {
        get => layout.MinimumPuzzleWidth;
        set => layout.MinimumPuzzleWidth = value >= 1 ? value : layout.MinimumPuzzleWidth;
    }

    [DebugCategory("Grid Space Optimizations")]
    public int MinimumPuzzleHeight
    {
        get => layout.MinimumPuzzleHeight;
        set => layout.MinimumPuzzleHeight = value >= 1 ? value : layout.MinimumPuzzleHeight;
    }

    [DebugCategory("Grid Space Optimizations")]
    public float WithoutCrossWordMinGapWidth
    {
        get => layout.WithoutCrossWordMinGapWidth;
        set => layout.WithoutCrossWordMinGapWidth = AtLeast(value, 0, layout.WithoutCrossWordMinGapWidth);
    }

    [DebugCategory("Grid Space Optimizations")]
    public string WithoutCrossWordMaxGapWidthList
    {
        get => Joined(layout.WithoutCrossWordMaxGapWidthList);
        set => SetGaps(layout.WithoutCrossWordMaxGapWidthList, value, layout.WithoutCrossWordMinGapWidth);
    }

    [DebugCategory("Grid Space Optimizations")]
    public float WithoutCrossWordMinGapHeight
    {
        get => layout.WithoutCrossWordMinGapHeight;
        set => layout.WithoutCrossWordMinGapHeight = AtLeast(value, 0, layout.WithoutCrossWordMinGapHeight);
    }

    [DebugCategory("Grid Space Optimizations")]
    public string WithoutCrossWordMaxGapHeightList
    {
        get => Joined(layout.WithoutCrossWordMaxGapHeightList);
        set => SetGaps(layout.WithoutCrossWordMaxGapHeightList, value, layout.WithoutCrossWordMinGapHeight);
    }

    [DebugCategory("Grid Space Optimizations")]
    public float WithoutCrossWordMarginWidth
    {
        get => layout.WithoutCrossWordMarginWidth;
        set => layout.WithoutCrossWordMarginWidth = AtLeast(value, 0, layout.WithoutCrossWordMarginWidth);
    }

    [DebugCategory("Grid Space Optimizations")]
    public float WithoutCrossWordMarginHeight
    {
        get => layout.WithoutCrossWordMarginHeight;
        set => layout.WithoutCrossWordMarginHeight = AtLeast(value, 0, layout.WithoutCrossWordMarginHeight);
    }

    [DebugCategory("Grid Space Optimizations")]
    public float AcceptedArrangementSizeMultiplier
    {
        get => layout.AcceptedArrangementSizeMultiplier;
        set => layout.AcceptedArrangementSizeMultiplier = AtLeast(value, 1, layout.AcceptedArrangementSizeMultiplier);
    }

    private static float AtLeast(float value, float floor, float current) => value >= floor ? value : current;

    private static string Joined(List<float> gaps) => string.Join(' ', gaps.Select(gap => gap.ToString(CultureInfo.CurrentCulture)));

    /// <summary>The gaps of a text of numbers split at single spaces, each at least the smallest gap; none valid leaves one gap of 1.</summary>
    private static void SetGaps(List<float> gaps, string? text, float floor)
    {
        gaps.Clear();
        gaps.AddRange((text ?? "").Trim().ToLowerInvariant().Split(' ')
            .Select(piece => float.TryParse(piece, NumberStyles.Float, CultureInfo.CurrentCulture, out var gap) ? gap : -1)
            .Where(gap => gap >= 0 && gap >= floor));
        if (gaps.Count == 0)
        {
            gaps.Add(1);
        }
    }
}
