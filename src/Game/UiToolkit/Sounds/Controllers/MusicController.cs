using Engine.Assets;
using Engine.Audio;

namespace Sounds.Controllers;

/// <summary>Plays the menu music or the game music, by the active screen, and lowers it on request. It lasts for the whole run.</summary>
public sealed class MusicController(
    AudioMixer audioMixer,
    IUserChangedStream userChangedStream,
    INavigationActiveView navigationActiveView,
    AssetCatalog assets,
    FrameLoop loop) : AbstractController
{
    public const string MusicMixerGroupName = "Music-User";
    public const string MenuMusicAddress = "Music/Menu";
    public const string GameMusicAddress = "Music/Game";
    public const float MaxFadeLowDuration = 10;
    public const float FadeLowValue = -40;
    public const float FadeHighDuration = 1;
    public const float FadeLowDuration = 0.5f;

    private const float CrossFadeDuration = 0.3f;

    private readonly MixerGroup group = audioMixer.Group(MusicMixerGroupName);
    private readonly Subject<bool> muteRequests = new();
    private readonly Subject<Fade> fadeRequests = new();
    private readonly SerialDisposable crossFade = new();
    private AudioSource main = new(audioMixer.Group(MusicMixerGroupName));
    private AudioSource second = new(audioMixer.Group(MusicMixerGroupName));

    public enum State
    {
        None = 0,
        Home = 1,
        Game = 2,
    }

    public void ToggleMute(bool muted) => muteRequests.OnNext(muted);

    /// <summary>Lowers the music, which starts to come back after <paramref name="duration"/> seconds, or is back by then.</summary>
    public void FadeMusicToLow(float duration = MaxFadeLowDuration, bool removeFadeHighDuration = false)
    {
        duration -= removeFadeHighDuration ? FadeHighDuration : 0;
        if (duration >= 0)
        {
            fadeRequests.OnNext(new Fade(ToHigh: false, duration));
        }
    }

    public void FadeMusicToHigh() => fadeRequests.OnNext(new Fade(ToHigh: true));

    protected override void InitializeController()
    {
        main.AddTo(Disposable);
        second.AddTo(Disposable);
        crossFade.AddTo(Disposable);

        fadeRequests
            .Select(fade => fade.ToHigh ? Observable.Empty<Unit>() : Observable.Timer(TimeSpan.FromSeconds(fade.Duration)))
            .Switch()
            .Subscribe(_ => FadeMusicToHigh())
            .AddTo(Disposable);

        // Silent until a profile says whether the player wants music.
        group.Decibels = MixerGroup.Silence;
        userChangedStream.Values
            .Select(userData => userData.MusicMuted)
            .Merge(muteRequests)
            .DistinctUntilChanged()
            .Select(muted => muted ? Observable.Return(MixerGroup.Silence) : UnmutedLevels())
            .Switch()
            .Subscribe(level => group.Decibels = level)
            .AddTo(Disposable);

        FollowScreensAsync().Forget();
    }

    private static State StateOf(ViewEntityId screen) => screen switch
    {
        ViewEntityId.Home or ViewEntityId.DailyPuzzleCalendar => State.Home,
        ViewEntityId.Game => State.Game,
        _ => State.None,
    };

    private async Task FollowScreensAsync()
    {
        var clips = await Task.WhenAll(
            assets.LoadAsync<AudioClip>(MenuMusicAddress, Lifetime),
            assets.LoadAsync<AudioClip>(GameMusicAddress, Lifetime));

        navigationActiveView.Values
            .Select(StateOf)
            .Where(state => state != State.None)
            .Prepend(State.Home)
            .DistinctUntilChanged()
            .Subscribe(state => CrossFadeTo(state == State.Home ? clips[0] : clips[1]))
            .AddTo(Disposable);
    }

    private void CrossFadeTo(AudioClip clip)
    {
        (main, second) = (second, main);
        main.Volume = 0;
        main.PlayLoop(clip);

        var leavingVolume = second.Volume;
        crossFade.Disposable = Progress(CrossFadeDuration).Subscribe(
            progress =>
            {
                main.Volume = progress * progress * (3 - 2 * progress);
                second.Volume = leavingVolume * (1 - main.Volume);
            },
            _ => second.StopLoop());
    }

    private Observable<float> UnmutedLevels() => fadeRequests.Prepend(new Fade(ToHigh: true)).Select(Ramp).Switch();

    private Observable<float> Ramp(Fade fade)
    {
        var from = group.Decibels;
        var (target, duration) = fade.ToHigh ? (0, FadeHighDuration) : (FadeLowValue, FadeLowDuration);
        var isThere = fade.ToHigh ? from >= target : from <= target;
        return isThere ? Observable.Return(target) : Progress(duration).Select(progress => float.Lerp(from, target, progress));
    }

    /// <summary>Rises from 0 to exactly 1, a value a frame, then completes.</summary>
    /// <remarks>A fade shows nothing, so it keeps the window from resting until it is done.</remarks>
    private Observable<float> Progress(float duration) => Observable.Defer(() =>
    {
        var awake = loop.StayAwake();
        return Observable.EveryUpdate(loop.Update)
            .Scan(0f, (progress, _) => Math.Min(1, progress + loop.DeltaTime / duration))
            .TakeUntil(progress => progress >= 1)
            .Do(onDispose: awake.Dispose);
    });

    private readonly record struct Fade(bool ToHigh, float Duration = 0);
}
