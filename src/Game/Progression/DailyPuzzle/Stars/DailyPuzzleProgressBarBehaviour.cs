namespace DailyPuzzle.Stars;

/// <summary>The gauge over a daily puzzle, with a marker for each of the three stars of its score.</summary>
public sealed class DailyPuzzleProgressBarBehaviour : Node
{
    private const float ProgressionSpeed = 0.25f;

    private readonly Box gaugeFill = new(Theme.Gold.Face, Box.Round) { AnchorMin = Vector2.Zero, AnchorMax = Anchor.TopLeft };
    private readonly Image gaugeFx = new Image(Art.Sparkle, 30).Hidden();
    private readonly Marker[] steps = [new(), new(), new()];

    public DailyPuzzleProgressBarBehaviour()
    {
        Alpha = 0;
        this.Sized(380, 20).With(new Box(Theme.Veil, Box.Round).Fill(), new Node { gaugeFill, gaugeFx }.Fill(3)).With(steps);
    }

    public float FillAmount { get; private set; }

    /// <summary>How many collected stars each marker asks for.</summary>
    public IEnumerable<int> StepCounts => steps.Select(step => step.Count);

    /// <summary>The marker that the next star flies to.</summary>
    public Node CurrentStepRectTransform => steps[FillAmount >= steps[1].Threshold ? 2 : FillAmount >= steps[0].Threshold ? 1 : 0];

    public void Show(DailyPuzzleSettings settings, int nbWords)
    {
        foreach (var (step, threshold) in steps.Zip([settings.Step1Threshold, settings.Step2Threshold, settings.Step3Threshold]))
        {
            // In 32-bit floats ten times 0.3 is 3, where doubles would make it a little more and round up to 4.
            step.Place((int)MathF.Ceiling(nbWords * threshold), nbWords);
        }

        Alpha = 1;
    }

    public void Hide() => Alpha = 0;

    public void SetFillAmount(float fill)
    {
        this.Director().Stop();
        gaugeFx.Active = false;
        UpdateFillAmount(fill);
    }

    public void SmoothSetFillAmount(float fill)
    {
        var seconds = Math.Abs(fill - FillAmount) / ProgressionSpeed;
        gaugeFx.Active = true;
        this.Play(new Timeline()
            .Value(UpdateFillAmount, FillAmount, fill, seconds, Ease.Linear)
            .Signal(seconds, () => SetFillAmount(fill)));
    }

    private void UpdateFillAmount(float fill)
    {
        FillAmount = Math.Clamp(fill, 0, 1);
        gaugeFill.AnchorMax = new Vector2(FillAmount, 1);
        gaugeFill.Active = FillAmount > 0;
        gaugeFx.CenteredAt(new Vector2(FillAmount, 0.5f));
        foreach (var step in steps)
        {
            step.Light(FillAmount > 0 && step.Threshold <= FillAmount);
        }
    }

    private sealed class Marker : Image
    {
        private readonly Label count = new Label("", Theme.Value with { Size = 18 }).CenteredAt(Anchor.Center, 0, -1);

        public Marker() : base(Art.StarEmpty, 50) => Add(count);

        public int Count { get; private set; }

        public float Threshold { get; private set; }

        public void Place(int stars, int nbWords)
        {
            (Count, Threshold, count.Text) = (stars, (float)stars / nbWords, $"{stars}");
            this.CenteredAt(new Vector2(Threshold, 0.5f), 0, 2);
        }

        public void Light(bool isCompleted)
        {
            if (isCompleted && Picture != Art.Star)
            {
                this.Play(new Timeline().Scale(this, 1, 1.45f, 0.4f, Ease.Pulse));
            }

            Picture = isCompleted ? Art.Star : Art.StarEmpty;
        }
    }
}
