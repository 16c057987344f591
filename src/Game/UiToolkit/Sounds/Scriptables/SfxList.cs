using Engine.Audio;

namespace Sounds.Scriptables;

/// <summary>The clips of the sound effects. tools/SoundBuilder makes the files.</summary>
public sealed class SfxList
{
    public const string JingleWinAddress = "Sounds/JingleWin";

    /// <summary>A rising scale: the first sounds for the first letter of a word, and so on.</summary>
    public IReadOnlyList<AudioClip> LetterSounds { get; } = Numbered("letter", 10);

    public IReadOnlyList<AudioClip> WordValid { get; } = Numbered("word-valid", 3);

    public AudioClip LetterDeselect { get; } = Clip("letter-deselect");
    public AudioClip WordBonus { get; } = Clip("word-bonus");
    public AudioClip WordRefused { get; } = Clip("word-refused");
    public AudioClip WordAlreadyValid { get; } = Clip("word-already-valid");
    public AudioClip WordAlreadyBonus { get; } = Clip("word-already-bonus");
    public AudioClip WordHint { get; } = Clip("word-hint");
    public AudioClip Click { get; } = Clip("click");
    public AudioClip Shuffle { get; } = Clip("shuffle");
    public AudioClip GaugeFill { get; } = Clip("gauge-fill");
    public AudioClip BadgeUnlock { get; } = Clip("badge-unlock");
    public AudioClip PiggyBankUnlock { get; } = Clip("piggy-bank-unlock");
    public AudioClip ChestOpening { get; } = Clip("chest-opening");
    public AudioClip TournamentEnd { get; } = Clip("tournament-end");
    public AudioClip AddStar { get; } = Clip("add-star");
    public AudioClip CoinInWallet { get; } = Clip("coin-in-wallet");
    public AudioClip CloverInWallet { get; } = Clip("clover-in-wallet");
    public AudioClip AddDiamond { get; } = Clip("add-diamond");
    public AudioClip AddCup { get; } = Clip("add-cup");

    public static AudioClip Clip(string name) => AudioClip.File($"sounds/{name}.ogg");

    private static AudioClip[] Numbered(string name, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Clip($"{name}-{number}"))];
}
