namespace DailyPuzzle.MonthBar;

/// <summary>A stretch of a bar, between 0 and 1, and the score that belongs to its marked point.</summary>
public sealed record FloatRange(float Start, float End, float CenterPercent, int StepValue = 0)
{
    public float End { get; } = End > Start
        ? End
        : throw new ArgumentOutOfRangeException(nameof(End), "FloatRange - End value must be greater than Start value");

    public float GetRange() => End - Start;

    public float GetCenter() => InterpolatePosition(0.5f);

    public bool IsInRange(float value) => Start < value && value <= End;

    public float InterpolatePosition(float t) => float.Lerp(Start, End, Math.Clamp(t, 0, 1));
}

/// <summary>
/// Fills a gauge that reward icons partly cover. Scores are spread over the stretches between the icons, so that every point won
/// can be seen, and a reward's own score lies at the centre of its icon.
/// </summary>
/// <param name="hiddenSpots">The start of the bar, then what each icon covers.</param>
public sealed class PartiallyHiddenProgressBarBehaviour(Gauge progressBar, params FloatRange[] hiddenSpots)
{
    private const float MinimalMovement = 0.15f;
    private const float ProgressionSpeedPerSec = 0.1f;
    private const float Tolerance = 0.01f;

    private readonly FloatRange[] spots = [.. hiddenSpots];
    private readonly List<(FloatRange Computed, FloatRange Display)> visibleSpots = [];

    public float Completion { get; private set; }

    public void ComputeVisibleSpots(IReadOnlyList<MultiProgressionStepRewardBehaviour> rewardSteps)
    {
        visibleSpots.Clear();
        for (var k = 1; k < spots.Length; k++)
        {
            var before = spots[k - 1];
            var spot = spots[k] = spots[k] with { StepValue = rewardSteps[k - 1].StepValue };
            var (from, to) = (k == 1 ? 0 : before.CenterPercent, k == spots.Length - 1 ? 1 : spot.CenterPercent);
            visibleSpots.Add((new FloatRange(from, to, spot.CenterPercent), new FloatRange(before.End, spot.Start, spot.CenterPercent)));
        }
    }

    public float ComputePercent(int score)
    {
        if (spots is [] || score >= spots[^1].StepValue)
        {
            return spots.LastOrDefault()?.End ?? 0;
        }

        var reached = Array.FindLastIndex(spots, spot => spot.StepValue <= score);
        if (reached < 0)
        {
            return spots[0].Start;
        }

        var (passed, next) = (spots[reached], spots[reached + 1]);
        return score == passed.StepValue
            ? passed.CenterPercent
            : float.Lerp(passed.End, next.Start, (float)(score - passed.StepValue) / (next.StepValue - passed.StepValue));
    }

    public float GetDisplayPosition(float globalPosition)
    {
        if (globalPosition is < Tolerance or > 1 - Tolerance)
        {
            return globalPosition < Tolerance ? 0 : 1;
        }

        foreach (var (computed, display) in Enumerable.Reverse(visibleSpots))
        {
            if (Math.Abs(computed.CenterPercent - globalPosition) < Tolerance)
            {
                return display.CenterPercent;
            }

            if (computed.IsInRange(globalPosition))
            {
                return display.InterpolatePosition((globalPosition - computed.Start) / computed.GetRange());
            }
        }

        return progressBar.Value;
    }

    public void SetCompletion(int score) => SetCompletion(ComputePercent(score));

    public void SetCompletion(float percent)
    {
        progressBar.Director().Stop();
        Show(percent);
    }

    /// <summary>Takes a run-up when the two scores lie too close for the eye.</summary>
    public void AnimateCompletion(int startScore, int endScore)
    {
        var target = ComputePercent(endScore);
        var start = Math.Clamp(Math.Min(ComputePercent(startScore), target - MinimalMovement), 0, 1);
        progressBar.Play(new Timeline().Value(Show, start, target, (target - start) / ProgressionSpeedPerSec, Ease.Linear));
    }

    private void Show(float completion) => (Completion, progressBar.Value) = (completion, GetDisplayPosition(completion));
}
