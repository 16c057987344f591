using Sounds.Controllers;

namespace PlayerSettings;

/// <summary>A switch of the side menu that mutes something.</summary>
public abstract class SoundToggleController(CommonInjectables common, ImprovedToggle toggle) : AbstractController
{
    protected CommonInjectables Common => common;

    protected abstract bool IsMuted { get; }

    protected abstract void Mute(bool muted);

    protected override void InitializeController()
    {
        toggle.SetSelected(!IsMuted);
        toggle.AsObservable().Subscribe(isOn =>
        {
            common.SfxController.PlayClick();
            Mute(!isOn);
        }).AddTo(Disposable);
    }
}

public sealed class MusicToggleController(CommonInjectables common, NavigationDrawerExposer drawer, MusicController musicController)
    : SoundToggleController(common, drawer.MusicToggle)
{
    protected override bool IsMuted => Common.UserData.MusicMuted;

    protected override void Mute(bool muted)
    {
        musicController.ToggleMute(muted);
        Common.UserData.MusicMuted = muted;
    }
}

public sealed class SfxToggleController(CommonInjectables common, NavigationDrawerExposer drawer)
    : SoundToggleController(common, drawer.SoundEffectsToggle)
{
    protected override bool IsMuted => Common.UserData.EffectsMuted;

    protected override void Mute(bool muted)
    {
        Common.SfxController.ToggleMute(muted);
        Common.UserData.EffectsMuted = muted;
    }
}
