using Sounds.Controllers;

namespace Sounds.Behaviours;

/// <summary>Lets a view's timeline lower the music or bring it back.</summary>
public sealed class MusicFadeBehaviour : Behaviour, IInjectable
{
    private MusicController? musicController;

    public void Inject(Context context) => musicController = context.TryResolve<MusicController>();

    public void Fade(bool toLow)
    {
        if (toLow)
        {
            musicController?.FadeMusicToLow();
        }
        else
        {
            musicController?.FadeMusicToHigh();
        }
    }

    public void Fade(float duration) => musicController?.FadeMusicToLow(duration);
}
