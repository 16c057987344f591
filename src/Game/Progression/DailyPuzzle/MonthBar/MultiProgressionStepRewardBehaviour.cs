namespace DailyPuzzle.MonthBar;

/// <summary>A reward on a bar: a medallion that names the score it asks for, and turns gold with a tick once that is reached.</summary>
public sealed class MultiProgressionStepRewardBehaviour : Slab
{
    public const float Side = 56;

    private readonly (Picture NotCollected, Picture Collected) pictures;
    private readonly Image image = new(side: 42);
    private readonly Pill stepValueText = Kit.Counter(icon: null, height: 22).CenteredAt(Anchor.Bottom, 0, -6);
    private readonly Image glint = new Image(Art.Sparkle, 18) { Tint = Theme.Gold.Face }.CenteredAt(Anchor.TopRight, -7, -7);
    private readonly Box tick =
        new Box(Theme.Green.Face, Round) { new Image(Art.IconCheck, 14) }.Sized(24).CenteredAt(Anchor.Bottom, 0, -6);

    public MultiProgressionStepRewardBehaviour(Picture notCollected, Picture collected, int stepValue = 0)
        : base(Theme.Paper, Round, lip: 3)
    {
        (pictures, StepValue) = ((notCollected, collected), stepValue);
        this.Sized(Side).With(image.CenteredAt(Anchor.Center, 0, 3), glint, stepValueText, tick);
        Init(score: 0);
    }

    public int StepValue { get; private set; }

    public bool IsCollected => tick.Active;

    public void Init(int stepValue, int score)
    {
        StepValue = stepValue;
        Init(score);
    }

    public void Init(int score)
    {
        stepValueText.Text = $"{StepValue}";
        SetCollected(score >= StepValue);
    }

    public void SetCollected(bool collected)
    {
        (tick.Active, stepValueText.Active, glint.Active) = (collected, !collected, !collected);
        (Tone, image.Picture) = collected ? (Theme.Honey, pictures.Collected) : (Theme.Paper, pictures.NotCollected);
        (BorderColor, BorderWidth) = (collected ? Theme.Honey.Lip : Theme.Cream.Lip, 2);
    }
}
