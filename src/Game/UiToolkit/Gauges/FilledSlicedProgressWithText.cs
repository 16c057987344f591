namespace UiToolkit;

/// <summary>A moving gauge that counts along: "3/5", or the count alone once it has passed the maximum.</summary>
public sealed class FilledSlicedProgressWithText(FilledSlicedImage image, Label? counter) : FilledSlicedProgress(image)
{
    private (long From, long To, long Max) values;
    private (long Value, long Max)? shown;

    public override void SetValues(long from, long to, long min, long max)
    {
        values = (from, to, max);
        base.SetValues(from, to, min, max);
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        var value = (long)float.Lerp(values.From, values.To, Progress);
        if (counter != null && shown != (value, values.Max))
        {
            shown = (value, values.Max);
            counter.Text = value > values.Max ? $"{value}" : $"{value}/{values.Max}";
        }
    }
}
