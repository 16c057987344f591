using Engine.Audio;
using EventManager.WordGame;
using Gameplay.Exposers;
using Sounds.Behaviours;
using Sounds.Controllers;
using Sounds.Enums;

namespace Game.Tests.UiToolkit;

public sealed class SoundTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true }).Wait(1.1);

    private SfxController Effects => game.Get<SfxController>();

    private MusicController Music => game.Get<MusicController>();

    private float MusicLevel => game.Host.Mixer.Group(MusicController.MusicMixerGroupName).Decibels;

    public void Dispose() => game.Dispose();

    [Fact]
    public void LettersClimbAScaleAndStayOnItsTopNote()
    {
        Music.ToggleMute(true);
        game.Record(() => game.Wait(0.1));

        var pitches = Enumerable.Range(1, 11).Select(count => PitchOf(game.Record(() =>
        {
            Effects.PlayLetterSound(count);
            game.Wait(0.8);
        }))).ToList();

        Assert.All(pitches.Zip(pitches[1..10]), pair => Assert.InRange(pair.Second / pair.First, 1.08, 1.25));
        Assert.Equal(pitches[9], pitches[10]);
    }

    [Fact]
    public void ASwipedLevelIsHeardLetterByLetterAndEndsInAJingleOverLowMusicWithoutClipping()
    {
        game.OpenLevel().ReachRack().Sounds.Clear();

        var heard = game.Record(() => game.Solve().WaitUntil(() => MusicLevel == MusicController.FadeLowValue, seconds: 3).Wait(1));

        Assert.Equal(["letter-1", "letter-2", "letter-3"], game.Sounds.Take(3));
        Assert.StartsWith("word-valid", game.Sounds[3]);
        Assert.Contains("jingle-win", game.Sounds);
        Assert.InRange(heard.Max(Math.Abs), 0.3, 0.99);
    }

    [Fact]
    public void EachFlyingCoinSoundsAsItLandsAndAFlightWithoutPointsIsSilent()
    {
        var flights = game.Get<IAnimateAddCurrencyStream>();
        var flight = new AddCurrencyData(CurrencyType.Coins, 5) { DurationForOneItem = 1, Delta = 0.1f };
        game.Sounds.Clear();

        flights.AnimateCurrency(flight);
        flights.AnimateCurrency(flight with { StartPoint = game.Stage.Root, EndPoint = game.Stage.Root });

        Assert.Empty(game.Wait(0.95).Sounds);
        Assert.Equal(3, game.Wait(0.3).Sounds.Count);
        Assert.Equal(Enumerable.Repeat("coin-in-wallet", 5), game.Wait(2).Sounds);
    }

    [Theory]
    [InlineData(CurrencyType.Event, WordGameEventType.None, "clover-in-wallet")]
    [InlineData(CurrencyType.Event, WordGameEventType.Leaderboard, "add-diamond")]
    [InlineData(CurrencyType.EventAlt, WordGameEventType.Leaderboard, "add-cup")]
    [InlineData(CurrencyType.EventAlt, WordGameEventType.Collection, null)]
    public void AnEventsCurrencySoundsByTheEvent(CurrencyType currency, WordGameEventType liveEvent, string? sound)
    {
        // A tournament's event runs only while the tournament's period does, which takes the server on a Friday.
        using var friday = liveEvent == WordGameEventType.Leaderboard ? Leaderboard.Tournament.Start(Leaderboard.Tournament.Friday) : null;
        var played = friday ?? game.StartLiveEvent(liveEvent);
        played.Settle().Sounds.Clear();

        played.Get<IAnimateAddCurrencyStream>().AnimateCurrency(
            new AddCurrencyData(currency, 1) { DurationForOneItem = 0.5f, StartPoint = played.Stage.Root, EndPoint = played.Stage.Root });

        Assert.Equal(sound, played.Wait(1).Sounds.SingleOrDefault());
    }

    [Fact]
    public void EachMoveInALevelHasItsOwnSound()
    {
        using var level = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(20) }).OpenLevel().ReachRack();
        var (word, bonus) = (level.Level.WordsToFind.First().Text, level.BonusWord());
        var path = level.Get<GameViewExposer>().GameRackExposer.PathOf(word);
        (Action Move, string Sound)[] moves =
        [
            (() => level.Swipe(word).Swipe(word), "word-already-valid"),
            (() => level.Swipe(bonus), "word-bonus"),
            (() => level.Swipe(bonus), "word-already-bonus"),
            (() => level.Swipe(string.Concat(level.Rack.Order())), "word-refused"),
            (() => level.Drag(path[0], path[1], path[0]), "letter-deselect"),
            (() => level.Press("ShuffleButton"), "shuffle"),
            (() => level.Press("HintButton"), "word-hint"),
        ];

        Assert.All(moves, test =>
        {
            level.Wait(2).ReachRack().Sounds.Clear();
            test.Move();
            Assert.Contains(test.Sound, level.Wait(0.5).Sounds);
        });
    }

    [Fact]
    public void AViewCanLowerTheMusicForAWhileOrUntilItSaysSo()
    {
        var behaviour = new MusicFadeBehaviour();
        behaviour.Inject(game.Host.Application.Context);

        behaviour.Fade(1);
        Assert.Equal([MusicController.FadeLowValue, 0], [LevelAfter(0.9), LevelAfter(1.2)]);
        behaviour.Fade(toLow: true);
        Assert.Equal(MusicController.FadeLowValue, LevelAfter(5));
        behaviour.Fade(toLow: false);
        Assert.Equal(0, LevelAfter(1.1));
    }

    [Fact]
    public void TheJingleLowersTheMusicUntilItsLastSecond()
    {
        var length = Effects.PlaySfx(Sfx.JingleWin);

        Assert.Equal(MusicController.FadeLowValue, LevelAfter(length - 1.1));
        Assert.InRange(LevelAfter(0.6), -25, -15);
        Assert.Equal(0, LevelAfter(0.6));
    }

    [Fact]
    public void ALaterDuckRestartsTheReturnAndMutingOverrulesIt()
    {
        Music.FadeMusicToLow(-1);
        Assert.Equal(0, LevelAfter(0.6));

        Music.FadeMusicToLow(2);
        game.Wait(1.5);
        Music.FadeMusicToLow(2);
        Assert.Equal(MusicController.FadeLowValue, LevelAfter(1.9));

        Music.FadeMusicToLow();
        Music.ToggleMute(true);
        Assert.Equal(MixerGroup.Silence, MusicLevel);
        Music.ToggleMute(false);
        Assert.Equal(0, LevelAfter(1.1));
    }

    [Fact]
    public void AViewCanLowerTheMusicBeforeItsEffect()
    {
        var behaviour = new PlaySfxBehaviour();
        behaviour.Inject(game.Host.Application.Context);

        behaviour.PlaySfxWithMusicFade_1001_FadePlayEndFade(Sfx.ChestOpening);

        Assert.DoesNotContain("chest-opening", game.Wait(0.45).Sounds);
        Assert.Equal(MusicController.FadeLowValue, LevelAfter(Effects.GetSfx(Sfx.ChestOpening)!.Length));
        Assert.Contains("chest-opening", game.Sounds);
    }

    [Fact]
    public void OnlyTheLevelAndTheMenusChangeTheTrack()
    {
        var screens = game.Get<INavigationActiveViewReport>();
        screens.SetActiveView(ViewEntityId.Home);
        game.Sounds.Clear();

        List<ViewEntityId> visits =
            [ViewEntityId.Shop, ViewEntityId.Game, ViewEntityId.EndOfGame, ViewEntityId.Game, ViewEntityId.DailyPuzzleCalendar];
        visits.ForEach(screens.SetActiveView);

        Assert.Equal(["music-game", "music-menu"], game.Sounds);
    }

    [Fact]
    public void AMutedProfileStartsInSilence()
    {
        Assert.True(Loudest() > 0.1);

        (game.Profile.MusicMuted, game.Profile.EffectsMuted) = (true, true);
        game.Restart().Record(() => game.Wait(0.1));

        Assert.Equal(0, Loudest());

        float Loudest() => game.Record(() =>
        {
            Effects.PlaySfx(Sfx.BadgeUnlock);
            game.Wait(1);
        }).Max(Math.Abs);
    }

    /// <summary>In hertz, from how often the left channel rises through zero in the first fifth of a second.</summary>
    private static double PitchOf(float[] samples) => 5.0 * Enumerable.Range(1, AudioMixer.SampleRate / 5)
        .Count(frame => samples[(frame - 1) * AudioMixer.Channels] < 0 && samples[frame * AudioMixer.Channels] >= 0);

    private float LevelAfter(double seconds)
    {
        game.Wait(seconds);
        return MusicLevel;
    }
}
