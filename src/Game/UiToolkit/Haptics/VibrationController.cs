using Tavrel.Vibrate;

namespace PlayerSettings;

/// <summary>Answers a good word with a vibration, where there are any. This game has them switched off.</summary>
public sealed class VibrationController(
    IFoundWordStream foundWordStream, UserSettingsVibrationEnabledStream enabledStream, Lazy<IHapticFeedbacks> haptics)
    : AbstractController<VibrationController>
{
    public static bool IsHapticAvailable() => false;

    protected override void InitializeController() => foundWordStream.Values
        .Where(_ => IsHapticAvailable())
        .WithLatestFrom(enabledStream.Values, (word, isEnabled) =>
            isEnabled && word.ValidationStatus is ValidationStatus.Valid or ValidationStatus.Bonus)
        .Where(vibrates => vibrates)
        .Subscribe(_ => haptics.Value.Vibrate(NotificationFeedbackStyle.Success))
        .AddTo(Disposable);
}

/// <summary>Whether the player wants vibrations: the stored answer, then each one given on the side menu's switch.</summary>
public sealed class UserSettingsVibrationEnabledStream : SimpleStream<bool>
{
    public UserSettingsVibrationEnabledStream(UserData userData, NavigationDrawerExposer drawer) => SetObservable(Observable
        .Defer(() => Observable.Return(!userData.HapticFeedbackMuted))
        .Do(drawer.VibrationsToggle.SetSelected)
        .Merge(drawer.VibrationsToggle.AsObservable().Do(isEnabled => userData.HapticFeedbackMuted = !isEnabled)));
}

/// <summary>Hides its node unless the game can vibrate.</summary>
public sealed class HapticEnabled : Behaviour
{
    protected override void OnStarted() => Node.Active = VibrationController.IsHapticAvailable();
}
