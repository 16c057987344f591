namespace Engine.Controls;

/// <summary>A button that each click turns on or off.</summary>
public class Toggle : Button
{
    private readonly ReactiveProperty<bool> shown = new();
    private readonly Subject<bool> valueChanged = new();

    public Toggle() => Clicked.Subscribe(_ => IsOn = !IsOn);

    public bool IsOn
    {
        get => shown.Value;
        set
        {
            if (shown.Value != value)
            {
                shown.Value = value;
                valueChanged.OnNext(value);
            }
        }
    }

    /// <summary>The value now and after every change, silent ones too: what the toggle's look follows.</summary>
    public Observable<bool> Shown => shown;

    public Observable<bool> ValueChanged => valueChanged;

    public void SetIsOnWithoutNotify(bool value) => shown.Value = value;
}
