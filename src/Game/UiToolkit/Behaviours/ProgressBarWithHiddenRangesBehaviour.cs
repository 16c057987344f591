namespace UiToolkit;

/// <summary>A stretch of a bar that lies under something, and the completion at which the fill jumps over it.</summary>
public readonly record struct HiddenRange(float Start, float End, float SwitchPointPercent);

/// <summary>Fills a bar that milestones cover in places, so that no progress is spent out of sight.</summary>
public sealed class ProgressBarWithHiddenRangesBehaviour(FilledSlicedImage progressBar, params IReadOnlyList<HiddenRange> hiddenRanges)
    : Behaviour
{
    public FilledSlicedImage ProgressBar => progressBar;

    public IReadOnlyList<HiddenRange> HiddenRanges { get; set; } = hiddenRanges;

    /// <summary>The true progress, from 0 to 1.</summary>
    public float Completion { get; set; }

    /// <summary>A node that rides on the edge of the fill.</summary>
    public Node? SnapToProgressTransform { get; init; }

    /// <summary>Follows <see cref="Completion"/> on every frame, for a timeline to drive it.</summary>
    public bool DoOnUpdate { get; set; }

    public void SetCompletion(float percent) => SetCompletionAtStep(percent, stepTowards: -1, snap: false);

    /// <summary>Goes a share of the way from the previous milestone to the given one.</summary>
    /// <param name="snap">Shows the completion as it is, hidden or not.</param>
    public void SetCompletionAtStep(float percent, int stepTowards, bool snap)
    {
        if (stepTowards >= HiddenRanges.Count)
        {
            Debug.LogError($"Given step {stepTowards} outside of ranges count {HiddenRanges.Count}");
        }
        else
        {
            var from = HiddenRanges.ElementAtOrDefault(stepTowards - 1).SwitchPointPercent;
            Completion = stepTowards < 0 ? percent : float.Lerp(from, HiddenRanges[stepTowards].SwitchPointPercent, percent);
        }

        Fill(snap ? Completion : DisplayPosition());
    }

    protected override void Update(float deltaTime)
    {
        if (DoOnUpdate)
        {
            Fill(DisplayPosition());
        }
    }

    private float DisplayPosition()
    {
        HiddenRange previous = default;
        foreach (var next in HiddenRanges.Append(new HiddenRange(1, 1, 1)))
        {
            if (Completion <= next.SwitchPointPercent)
            {
                var span = next.SwitchPointPercent - previous.SwitchPointPercent;
                return span == 0 ? next.End : float.Lerp(previous.End, next.Start, (Completion - previous.SwitchPointPercent) / span);
            }

            previous = next;
        }

        return 1;
    }

    private void Fill(float amount)
    {
        progressBar.FillAmount = amount;
        if (SnapToProgressTransform is { } marker)
        {
            var edge = progressBar.ToWorld(progressBar.LocalRect.PointAt(new Vector2(progressBar.FillAmount, 0.5f)));
            marker.WorldPosition = marker.WorldPosition with { X = edge.X };
        }
    }
}
