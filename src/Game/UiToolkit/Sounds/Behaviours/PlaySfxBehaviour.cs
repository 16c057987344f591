using Sounds.Controllers;
using Sounds.Enums;

namespace Sounds.Behaviours;

/// <summary>
/// Lets a view's timeline or button play an effect. The long names give the order of four moments: the effect plays, the music fades
/// down, the music fades up, the effect ends.
/// </summary>
public sealed class PlaySfxBehaviour : Behaviour, IInjectable
{
    private SfxController? sfxController;
    private MusicController? musicController;

    public void Inject(Context context) =>
        (sfxController, musicController) = (context.TryResolve<SfxController>(), context.TryResolve<MusicController>());

    public void PlaySfx(Sfx sfx) => sfxController?.PlaySfx(sfx);

    public void PlaySfxWithMusicFade_0110_PlayFadeFadeEnd(Sfx sfx) => PlayOverLowMusic(sfx, delay: 0, backByTheEnd: true);

    public void PlaySfxWithMusicFade_0101_PlayFadeEndFade(Sfx sfx) => PlayOverLowMusic(sfx, delay: 0, backByTheEnd: false);

    public void PlaySfxWithMusicFade_1001_FadePlayEndFade(Sfx sfx) =>
        PlayOverLowMusic(sfx, MusicController.FadeLowDuration, backByTheEnd: false);

    public void PlaySfxWithMusicFade_1010_FadePlayFadeEnd(Sfx sfx) =>
        PlayOverLowMusic(sfx, MusicController.FadeLowDuration, backByTheEnd: true);

    private void PlayOverLowMusic(Sfx sfx, float delay, bool backByTheEnd)
    {
        if (sfxController?.PlaySfx(sfx, delay) is { } secondsToEnd)
        {
            musicController?.FadeMusicToLow(secondsToEnd, removeFadeHighDuration: backByTheEnd);
        }
    }
}
