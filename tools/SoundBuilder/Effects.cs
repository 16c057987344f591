using static SoundBuilder.Instrument;

namespace SoundBuilder;

/// <summary>Every short sound. They keep to C major, like the music, so that whatever overlaps is in tune.</summary>
public static class Effects
{
    private static readonly string[] LetterScale = ["G4", "A4", "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];

    // Three ways home to C.
    private static readonly string[] Resolutions = ["E5 G5 C6", "G5 D6 C6", "G5 A5 C6"];

    public static IEnumerable<Sound> All() => [.. Letters(), .. Words(), .. Controls(), .. Rewards(), .. Fanfares()];

    private static IEnumerable<Sound> Letters() =>
        LetterScale.Select((note, index) => new Track(0.7).Note(Kalimba, note).AsEffect($"letter-{index + 1}", -12 - index * 0.3));

    private static IEnumerable<Sound> Words() =>
    [
        .. Resolutions.Select((notes, index) => new Track(1.5)
            .Run(Celesta, notes, step: 0.075)
            .Run(Harp, "C4 G4 E5", step: 0.02, at: 0.13, level: 0.55)
            .AsEffect($"word-valid-{index + 1}", -9, room: 0.25)),
        new Track(1.3).Run(Kalimba, "A5 C6 D6 E6", 0.05).Note(Celesta, "G6", at: 0.22, level: 0.7).AsEffect("word-bonus", -11, room: 0.3),
        new Track(0.55).Run(Marimba, "D4 A3", 0.12, hold: 0.2).AsEffect("word-refused", -13),
        new Track(0.65).Run(Marimba, "G4 G4", 0.13, hold: 0.25).AsEffect("word-already-valid", -14),
        new Track(0.65).Run(Kalimba, "E5 E5", 0.11, hold: 0.1).AsEffect("word-already-bonus", -16),
        new Track(1.4).Breeze(900, 3500, 0.35, level: 0.4).Run(Celesta, "D5 A5 E6", 0.09, at: 0.04).AsEffect("word-hint", -11, room: 0.35),
    ];

    private static IEnumerable<Sound> Controls() =>
    [
        new Track(0.16).Note(Bubble, "E5", hold: 0.08).Note(Wood, "C5", level: 0.5).AsEffect("click", -15, room: 0.05),
        new Track(0.25).Note(Marimba, "E4", hold: 0.05).AsEffect("letter-deselect", -18),
        new Track(0.6).Breeze(500, 2200, 0.4, level: 1.5).Run(Wood, "G4 D5 A4 E5 C5 G5", 0.055, at: 0.02).AsEffect("shuffle", -14),
    ];

    private static IEnumerable<Sound> Rewards() =>
    [
        new Track(0.35).Run(Coin, "G6 C7", 0.04, hold: 0.15).AsEffect("coin-in-wallet", -19),
        new Track(0.3).Run(Bubble, "G5 C6", 0.05, hold: 0.1).AsEffect("clover-in-wallet", -17),
        new Track(0.6).Run(Coin, "E6 A6 E7", 0.03, hold: 0.2).AsEffect("add-diamond", -19, room: 0.4),
        new Track(0.6).Note(Coin, "C6").Run(Kalimba, "C5 G5", 0.03, level: 0.7).AsEffect("add-cup", -17),
        new Track(1.1).Note(Bubble, "C5").Run(Celesta, "G5 C6 G6", 0.045, level: 0.7).AsEffect("add-star", -12, room: 0.3),
        new Track(1.0).Run(Bubble, "C5 D5 E5 G5 A5 C6 D6 E6", 0.07).AsEffect("gauge-fill", -15),
    ];

    private static IEnumerable<Sound> Fanfares() =>
    [
        new Track(3.2)
            .Run(Harp, "F3 C4 F4 A4", 0.04, level: 0.6, hold: 0.1).Run(Celesta, "A5 C6 A5", 0.14, hold: 0.1)
            .Run(Harp, "G3 D4 G4 B4", 0.04, at: 0.42, level: 0.6, hold: 0.1).Run(Celesta, "B5 D6 B5", 0.14, at: 0.42, hold: 0.05)
            .Run(Harp, "C3 G3 E4 G4 C5 E5", 0.04, at: 0.98, level: 0.7, hold: 1.5).Run(Celesta, "C6 E6", 0, at: 0.98, hold: 1.5)
            .Run(Kalimba, "G5 C6 E6 G6 C7", 0.08, at: 1.3, level: 0.35)
            .AsEffect("jingle-win", -7, room: 0.3),
        new Track(2.4)
            .Run(Celesta, "G5 G5 C6", 0.13).Note(Celesta, "E6", at: 0.52, hold: 1)
            .Run(Harp, "C3 G3 E4 C5", 0.035, at: 0.5, level: 0.8, hold: 1)
            .AsEffect("badge-unlock", -9, room: 0.3),
        new Track(1.9)
            .Run(Marimba, "C4 E4 G4 C5", 0.1).Run(Coin, "G6 C7 A6 E6 G6 C7", 0.065, at: 0.38, level: 0.4)
            .Run(Celesta, "E5 C6", 0, at: 0.42, level: 0.6)
            .AsEffect("piggy-bank-unlock", -10, room: 0.25),
        new Track(2.4)
            .Run(Wood, "G3 C4", 0.09, level: 1.6).Breeze(300, 3000, 0.7, at: 0.1)
            .Run(Harp, "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5", 0.045, at: 0.2, level: 0.5)
            .Run(Celesta, "C6 E6 G6", 0.05, at: 0.68, level: 0.7, hold: 1)
            .AsEffect("chest-opening", -9, room: 0.35),
        new Track(3.2)
            .Run(Flute, "G4 C5 E5", 0.17, hold: 0.1).Note(Flute, "G5", at: 0.51, hold: 0.25).Note(Flute, "E5", at: 0.85, hold: 0.1)
            .Run(Flute, "E5 G5 C6", 0, at: 1.02, level: 0.5, hold: 0.9)
            .Run(Harp, "C3 G3 E4", 0.17, level: 0.8).Run(Harp, "C3 G3 C4 E4 G4 C5", 0.04, at: 1.02, level: 0.6, hold: 1.4)
            .AsEffect("tournament-end", -9, room: 0.35),
    ];
}
