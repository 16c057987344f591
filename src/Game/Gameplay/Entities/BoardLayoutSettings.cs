namespace Gameplay.Entities;

/// <summary>Tuning of the board's layout, in cells. It lasts for the run, and a change shows on the next board laid out.</summary>
public sealed class BoardLayoutSettings
{
    /// <summary>Moves and turns a crossword's bounty words to where they cost the least room.</summary>
    public bool AutomaticBountyArrangement { get; set; } = true;

    /// <summary>Lays a level without crossings out in columns.</summary>
    public bool AutomaticArrangement { get; set; } = true;

    public bool CenteringOfWordsSmallerThanTheirColumn { get; set; }

    /// <summary>Spreads spare room over the gaps between columns and rows.</summary>
    public bool DynamicGapAndMarginSizes { get; set; } = true;

    public int MinimumPuzzleWidth { get; set; } = 5;

    public int MinimumPuzzleHeight { get; set; } = 4;

    public float WithoutCrossWordMinGapWidth { get; set; } = 0.5f;

    public float WithoutCrossWordMinGapHeight { get; set; } = 0.2f;

    public float WithoutCrossWordMarginWidth { get; set; }

    public float WithoutCrossWordMarginHeight { get; set; }

    /// <summary>How much more room than the tightest arrangement a better-reading one may take.</summary>
    public float AcceptedArrangementSizeMultiplier { get; set; } = 1.33f;

    /// <summary>The widest gap between columns, by number of gaps; the last entry serves for any more.</summary>
    public List<float> WithoutCrossWordMaxGapWidthList { get; } = [1f];

    public List<float> WithoutCrossWordMaxGapHeightList { get; } = [0.3f];
}
