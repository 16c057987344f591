namespace UiToolkit;

/// <summary>Moves a gauge's fill from one value to another as a timeline takes <see cref="Progress"/> from 0 to 1.</summary>
public class FilledSlicedProgress(FilledSlicedImage image) : Behaviour
{
    public FilledSlicedImage Image => image;

    public float From { get; private set; }

    public float To { get; private set; } = 1;

    public float Progress { get; set; }

    /// <summary>From one count to another on a gauge that runs from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public virtual void SetValues(long from, long to, long min, long max)
    {
        // A gauge with nothing to count is full.
        float Share(long value) => max == min ? 1 : (float)(value - min) / (max - min);
        SetValues(Share(from), Share(to));
    }

    public void SetValues(long from, long to, long min, long max, float forceInitialProgress)
    {
        SetValues(from, to, min, max);
        image.FillAmount = forceInitialProgress;
    }

    public void SetValues(float from, float to)
    {
        (From, To, Progress) = (from, to, 0);
        Update(0);
    }

    public void SetValues(float value) => SetValues(value, value);

    /// <summary>The timeline that runs the gauge from its first value to its second.</summary>
    public Timeline Filling(float seconds = Theme.GaugeSeconds) =>
        new Timeline().Value(share => Progress = share, 0, 1, seconds, Ease.InOut);

    protected override void Update(float deltaTime) => image.FillAmount = float.Lerp(From, To, Progress);
}
