namespace PlayerData;

/// <summary>One key of the profile: it emits its value on subscription and at every change, and stores before it tells.</summary>
public sealed class CustomReactiveProperty<T>(T stored, Action<T> store)
    : ReactiveProperty<T>(stored, EqualityComparer<T>.Default, callOnValueChangeInBaseConstructor: false)
{
    protected override void OnValueChanged(T value) => store(value);
}
