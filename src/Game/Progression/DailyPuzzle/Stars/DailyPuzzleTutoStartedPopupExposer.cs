using Gameplay.Exposers;

namespace DailyPuzzle.Stars;

/// <summary>Opens the first daily puzzle: it shows the starred word and the gauge that stars fill.</summary>
public sealed class DailyPuzzleTutoStartedPopupExposer : BoardPopupExposer
{
    private const float CellSide = 48;

    private readonly DailyPuzzleSettings settings;
    private readonly Row cells;
    private readonly DailyPuzzleProgressBarBehaviour gauge;

    public DailyPuzzleTutoStartedPopupExposer(CommonInjectables commonInjectables, DailyPuzzleSettings settings)
        : this(commonInjectables, settings, new Row(0), new DailyPuzzleProgressBarBehaviour { Width = 320 })
    {
    }

    private DailyPuzzleTutoStartedPopupExposer(
        CommonInjectables commonInjectables, DailyPuzzleSettings settings, Row cells, DailyPuzzleProgressBarBehaviour gauge)
        : base(commonInjectables, Texts.Daily.StartTitle, Exhibit(cells, Texts.Daily.StartWord), Exhibit(gauge, Texts.Daily.StartGauge)) =>
        (this.settings, this.cells, this.gauge) = (settings, cells, gauge);

    /// <summary>Ends once the popup has closed again.</summary>
    public async Task Show(LevelData level)
    {
        var word = level.GetNextIncentiveWord() ?? throw new InvalidOperationException("Whe should have an incentive word here");
        foreach (var cell in word.Cells)
        {
            level.GetLetterComponent(cell).Copy().AddTo(cells).Resize(CellSide);
        }

        gauge.Show(settings, level.PuzzleData.CodedWords.Count);
        gauge.SetFillAmount(0);
        await Show();
        cells.DestroyChildren();
    }

    private static Column Exhibit(Node piece, LocalizedText caption) => new Column(Theme.Gap)
    {
        new Box(Theme.Violet.Face.Lighter(0.25f), Theme.CardRadius) { piece }.Sized(0, 88).FillWidth(),
        Kit.Body(caption),
    }.FillWidth();
}
