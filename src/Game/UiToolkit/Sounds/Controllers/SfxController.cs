using Engine.Assets;
using Engine.Audio;
using EventManager.WordGame;
using Sounds.Enums;
using Sounds.Scriptables;

namespace Sounds.Controllers;

/// <summary>Plays every short sound: those asked for by name, and those that follow words and flying rewards.</summary>
public sealed class SfxController(
    AudioMixer audioMixer,
    MusicController musicController,
    SfxList sfxList,
    IFoundWordStream foundWordStream,
    IAnimateAddCurrencyStream animateAddCurrencyStream,
    UserData userData,
    WordGameEventManager eventManager,
    AssetCatalog assets,
    Stage stage,
    FrameLoop loop) : AbstractController
{
    public const string SfxMixerGroupName = "Sfx-User";

    private readonly AudioSource source = new(audioMixer.Group(SfxMixerGroupName));
    private readonly Subject<bool> muteRequests = new();
    private AudioClip? jingleWin;

    /// <summary>Answers in how many seconds the sound will have ended.</summary>
    public float PlaySfx(Sfx sfx, float delay = 0)
    {
        var clip = GetSfx(sfx);
        Play(clip, delay);
        return (clip?.Length ?? 0) + delay;
    }

    public void PlayClick() => Play(sfxList.Click);

    public void PlayLetterSound(int usedLettersCount = 1) =>
        Play(sfxList.LetterSounds[Math.Clamp(usedLettersCount, 1, sfxList.LetterSounds.Count) - 1]);

    public void ToggleMute(bool muted) => muteRequests.OnNext(muted);

    /// <summary>Null for the jingle until it has loaded.</summary>
    public AudioClip? GetSfx(Sfx sfx) => sfx switch
    {
        Sfx.LetterDeselect => sfxList.LetterDeselect,
        Sfx.GaugeFill => sfxList.GaugeFill,
        Sfx.JingleWin => jingleWin,
        Sfx.BadgeUnlock => sfxList.BadgeUnlock,
        Sfx.PiggyBankUnlock => sfxList.PiggyBankUnlock,
        Sfx.WordHint => sfxList.WordHint,
        Sfx.Shuffle => sfxList.Shuffle,
        Sfx.Click => sfxList.Click,
        Sfx.AddStar => sfxList.AddStar,
        Sfx.ChestOpening => sfxList.ChestOpening,
        Sfx.TournamentEnd => sfxList.TournamentEnd,
        _ => throw new ArgumentOutOfRangeException(nameof(sfx), $"Missing sfx for case {sfx}"),
    };

    protected override void InitializeController()
    {
        source.AddTo(Disposable);

        // Muting lets the click of the switch ring out first.
        muteRequests
            .Select(muted => muted
                ? Observable.Timer(TimeSpan.FromSeconds(sfxList.Click.Length)).Select(_ => true)
                : Observable.Return(false))
            .Switch()
            .Prepend(userData.EffectsMuted)
            .Subscribe(muted => audioMixer.Group(SfxMixerGroupName).Decibels = muted ? MixerGroup.Silence : 0)
            .AddTo(Disposable);
        LoadJingleAsync().Forget();
        foundWordStream.Subscribe(word => Play(SoundOf(word.ValidationStatus))).AddTo(Disposable);
        animateAddCurrencyStream.Values
            .Where(flight => flight is { StartPoint: not null, EndPoint: not null })
            .Subscribe(SoundEachLanding)
            .AddTo(Disposable);
    }

    private AudioClip? SoundOf(ValidationStatus status) => status switch
    {
        ValidationStatus.Valid => sfxList.WordValid[stage.Sparkle.Next(sfxList.WordValid.Count)],
        ValidationStatus.Invalid => sfxList.WordRefused,
        ValidationStatus.Bonus => sfxList.WordBonus,
        ValidationStatus.DuplicateValid => sfxList.WordAlreadyValid,
        ValidationStatus.DuplicateBonus => sfxList.WordAlreadyBonus,
        _ => null,
    };

    private void SoundEachLanding(AddCurrencyData flight)
    {
        var clip = (flight.Currency, eventManager.CurrentType) switch
        {
            (CurrencyType.Coins, _) => sfxList.CoinInWallet,
            (CurrencyType.Event, WordGameEventType.Leaderboard) => sfxList.AddDiamond,
            (CurrencyType.Event, _) => sfxList.CloverInWallet,
            (CurrencyType.EventAlt, WordGameEventType.Leaderboard) => sfxList.AddCup,
            _ => null,
        };
        for (var i = 0; i < flight.NbItems; i++)
        {
            Play(clip, flight.DurationForOneItem + flight.Delta * i);
        }
    }

    private async Task LoadJingleAsync()
    {
        jingleWin = await assets.LoadAsync<AudioClip>(SfxList.JingleWinAddress, Lifetime);
        Lifetime.Register(() => assets.Release(jingleWin));
    }

    private void Play(AudioClip? clip, float delay = 0)
    {
        if (clip != null)
        {
            PlayAsync(clip, delay).Forget();
        }
    }

    private async Task PlayAsync(AudioClip clip, float delay)
    {
        if (delay > 0)
        {
            await loop.Delay(delay, Lifetime);
        }

        if (clip == jingleWin)
        {
            musicController.FadeMusicToLow(clip.Length, removeFadeHighDuration: true);
        }

        source.PlayOneShot(clip);
    }
}
