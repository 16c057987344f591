namespace DailyPuzzle.MonthBar;

/// <summary>The card that counts a month's stars along a bar with four chests. The last chest asks for every star of the month.</summary>
public sealed class MonthProgressionBehaviour : Slab
{
    private const float BarWidth = 384;
    private const float HalfSpot = MultiProgressionStepRewardBehaviour.Side / 2 / BarWidth;

    private static readonly float[] ChestPlaces = [0.2f, 0.44f, 0.68f, 1 - HalfSpot];

    public MonthProgressionBehaviour() : base(Theme.Cream, Theme.CardRadius)
    {
        var gauge = Kit.Gauge(BarWidth, height: 22);
        foreach (var (chest, place) in RewardSteps.Zip(ChestPlaces))
        {
            gauge.Add(chest.CenteredAt(new Vector2(place, 0.5f)));
        }

        var underChests = ChestPlaces.Select(place => new FloatRange(place - HalfSpot, place + HalfSpot, place));
        ProgressBar = new(gauge, [new FloatRange(0, HalfSpot / 4, 0), .. underChests]);
        var total = new Column(0) { new Image(Art.Star, 44), ObtainedStarCountText }.Sized(68, 0);
        this.Sized(0, 100).FillWidth().With(total.At(Anchor.Left, 14), gauge.At(Anchor.Right, -Theme.Gap, 7));
    }

    public IReadOnlyList<MultiProgressionStepRewardBehaviour> RewardSteps { get; } =
    [
        new(Art.ChestClosed, Art.ChestOpen, 10),
        new(Art.ChestClosed, Art.ChestOpen, 30),
        new(Art.ChestClosed, Art.ChestOpen, 55),
        new(Art.ChestSpecialClosed, Art.ChestSpecialOpen),
    ];

    public PartiallyHiddenProgressBarBehaviour ProgressBar { get; }

    public Label ObtainedStarCountText { get; } = Kit.Value();

    public void Init(DateTime month, int monthScore)
    {
        InitRewardSteps(month, monthScore);
        ProgressBar.SetCompletion(monthScore);
    }

    public void InitAndAnimate(DateTime month, int previousMonthScore, int monthScore)
    {
        InitRewardSteps(month, monthScore);
        ProgressBar.AnimateCompletion(previousMonthScore, monthScore);
    }

    private void InitRewardSteps(DateTime month, int monthScore)
    {
        ObtainedStarCountText.Text = $"x{monthScore}";
        foreach (var step in RewardSteps.SkipLast(1))
        {
            step.Init(monthScore);
        }

        RewardSteps[^1].Init(DailyPuzzleHelper.MaxStarCountPerDay * DateTime.DaysInMonth(month.Year, month.Month), monthScore);
        ProgressBar.ComputeVisibleSpots(RewardSteps);
    }
}
