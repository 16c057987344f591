namespace EndOfLevel;

/// <summary>The card with a level's word counts and the progress bar.</summary>
public sealed class LevelSummary : Slab
{
    public LevelSummary() : base(Theme.Cream, Theme.PanelRadius, lip: 7)
    {
        var gauge = Kit.Gauge(height: 32, tone: Theme.Gold);
        LevelCompleteProgress = gauge.Attach(new FilledSlicedProgressWithText(gauge.Bar, gauge.Label));
        var total = new Box(Theme.Sand.Face, Theme.CardRadius)
        {
            new Column(-10) { TotalWordsCountText, Kit.Caption(Texts.EndGame.Total) },
        };
        var counts = new Column(6)
        {
            Line(Kit.Tile("A", 32), Texts.EndGame.Grid, GridWordsCountText),
            Line(new Image(Art.Star, 32), Texts.EndGame.Bonus, BonusWordsCountText),
        };
        this.Sized(440, 0).Padded(22).Add(
            new Column(18) { new Row(Theme.Gap) { total.Sized(104, 96), counts.Flexible() }.FillWidth(), gauge }.FillWidth());
        Counting = LevelCompleteProgress.Filling(0.4f)
            .Include(Motion.Pulse(gauge, 1.05f), at: 0.3f)
            .Include(Motion.Pulse(TotalWordsCountText, 1.3f));
    }

    public Label TotalWordsCountText { get; } = new(default, Theme.Amount with { Size = 50, Color = Theme.Violet.Lip });

    public Label GridWordsCountText { get; } = Kit.Value(align: Align.End);

    public Label BonusWordsCountText { get; } = Kit.Value(align: Align.End);

    public FilledSlicedProgressWithText LevelCompleteProgress { get; }

    /// <summary>Adds the finished level to the bar.</summary>
    public Timeline Counting { get; }

    public void ConfigureFoundWords(int gridWords, int bonusWords)
    {
        TotalWordsCountText.Text = $"{gridWords + bonusWords}";
        GridWordsCountText.Text = Texts.EndGame.PluralWordsFound.With(gridWords);
        BonusWordsCountText.Text = (bonusWords > 1 ? Texts.EndGame.PluralWordsFound : Texts.EndGame.SingularWordFound).With(bonusWords);
    }

    private static Row Line(Node icon, LocalizedText name, Label count) =>
        new Row(10) { icon, new Label(name, Theme.Body with { Align = Align.Start, MaxLines = 1 }).Flexible(), count }
            .Sized(0, 42).FillWidth();
}
