namespace UiToolkit;

/// <summary>An on and off switch whose knob can be tapped or dragged, and then glides to its end.</summary>
public sealed class ImprovedToggle : Slider
{
    private const float LongestTap = 0.3f;

    private readonly Subject<bool> switched = new();
    private float dragValue;
    private float dragChanged;

    public ImprovedToggle()
    {
        Pointer.Pressed.Subscribe(_ =>
        {
            this.StopGlide();
            (dragValue, dragChanged) = (Value, 0);
        });
        ValueChanged.Subscribe(value => (dragValue, dragChanged) = (value, dragChanged + Math.Abs(value - dragValue)));
        Pointer.Released.Subscribe(Release);
    }

    public float SnapTime { get; init; } = 0.12f;

    public bool IsOn { get; private set; }

    /// <summary>Jumps to an end without telling anybody.</summary>
    public void SetSelected(bool selected)
    {
        this.StopGlide();
        IsOn = selected;
        Value = selected ? MaxValue : MinValue;
    }

    /// <summary>The side that the player leaves the switch on, each time they let go of it.</summary>
    public Observable<bool> AsObservable() => switched;

    public void SendMessage(bool leftSide) => switched.OnNext(!leftSide);

    private void Release(PointerEvent release)
    {
        if (!release.Cancelled)
        {
            IsOn = dragChanged > LongestTap ? Value >= 0.5f : !IsOn;
            SendMessage(leftSide: !IsOn);
        }

        this.Glide(IsOn ? MaxValue : MinValue, SnapTime);
    }
}
