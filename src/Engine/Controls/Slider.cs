using Engine.Input;
using Engine.Nodes;

namespace Engine.Controls;

/// <summary>A value picked along the node's width, less its padding. Its children are its look, and follow <see cref="Shown"/>.</summary>
public class Slider : Node
{
    private readonly ReactiveProperty<float> shown;
    private readonly Subject<float> valueChanged = new();

    public Slider(float minValue = 0, float maxValue = 1, bool wholeNumbers = false)
    {
        (MinValue, MaxValue, WholeNumbers, shown) = (minValue, maxValue, wholeNumbers, new(minValue));
        Pointer.KeepsDrags = true;
        Pointer.Pressed.Merge(Pointer.Dragged).Subscribe(Follow);
    }

    public float MinValue { get; }

    public float MaxValue { get; }

    public bool WholeNumbers { get; }

    public float Value
    {
        get => shown.Value;
        set
        {
            var before = shown.Value;
            SetValueWithoutNotify(value);
            if (shown.Value != before)
            {
                valueChanged.OnNext(shown.Value);
            }
        }
    }

    /// <summary>The value as a share of the range, now and after every change.</summary>
    public Observable<float> Shown => shown.Select(value => (value - MinValue) / (MaxValue - MinValue));

    public Observable<float> ValueChanged => valueChanged;

    public void SetValueWithoutNotify(float value) =>
        shown.Value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    private void Follow(PointerEvent pointer)
    {
        var track = LocalRect.Shrunk(Padding);
        Value = float.Lerp(MinValue, MaxValue, (ToLocal(pointer.Position).X - track.Left) / Math.Max(1, track.Width));
    }
}
