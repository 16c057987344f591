namespace UiToolkit;

/// <summary>Makes a slider settle on a step after a drag, or go to its other end after a tap, and shows its value.</summary>
/// <param name="snappingPercentage">The size of a step, as a share of the range.</param>
public sealed class ImprovedSlider(Slider slider, float snappingPercentage, float snapTime = 0.12f) : Behaviour
{
    private bool beenDragging;

    public Label? CurrentValueLabel { get; init; }

    public string CurrentValuePrefix { get; init; } = "";

    public string CurrentValueSuffix { get; init; } = "";

    /// <summary>Grows opaque with the value.</summary>
    public Node? FadingIcon { get; init; }

    protected override void OnCreated()
    {
        slider.Shown.Subscribe(Show).AddTo(Node.Lifetime);
        slider.ValueChanged.Subscribe(_ => beenDragging = true).AddTo(Node.Lifetime);
        slider.Pointer.Pressed.Subscribe(_ => slider.StopGlide()).AddTo(Node.Lifetime);
        slider.Pointer.Released.Subscribe(_ => Settle()).AddTo(Node.Lifetime);
    }

    private void Show(float share)
    {
        CurrentValueLabel?.Text = $"{CurrentValuePrefix}{(int)MathF.Round(slider.Value)}{CurrentValueSuffix}";
        FadingIcon?.Alpha = share;
    }

    private void Settle()
    {
        var share = (slider.Value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        var step = MathF.Round(share / snappingPercentage, MidpointRounding.AwayFromZero) * snappingPercentage;
        var otherEnd = slider.Value < slider.MaxValue ? slider.MaxValue : slider.MinValue;
        slider.Glide(beenDragging ? float.Lerp(slider.MinValue, slider.MaxValue, step) : otherEnd, snapTime, () => beenDragging = false);
    }
}

internal static class SliderGlide
{
    /// <summary>Moves the value evenly to a target, even while game time stands still.</summary>
    public static void Glide(this Slider slider, float target, float seconds, Action? moved = null)
    {
        slider.Director(nameof(Glide)).UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        slider.Play(new Timeline().Value(Move, slider.Value, target, seconds, Ease.Linear), channel: nameof(Glide));

        void Move(float value)
        {
            slider.Value = value;
            moved?.Invoke();
        }
    }

    public static void StopGlide(this Slider slider) => slider.Director(nameof(Glide)).Stop();
}
