using static SoundBuilder.Instrument;

namespace SoundBuilder;

/// <summary>The two loops. In a melody, bars are split by "|", each sign is one step, "-" holds a note and "." is a rest.</summary>
public static class Music
{
    // The bass note, then the four notes that the accompaniment picks from.
    private static readonly Dictionary<string, string[]> Chords = new()
    {
        ["C"] = ["C3", "G3", "C4", "E4", "G4"],
        ["Dm"] = ["D3", "A3", "C4", "F4", "A4"],
        ["Em"] = ["E3", "G3", "B3", "E4", "G4"],
        ["F"] = ["F2", "F3", "C4", "F4", "A4"],
        ["G"] = ["G2", "G3", "D4", "G4", "B4"],
        ["Gsus"] = ["G2", "G3", "C4", "D4", "G4"],
        ["Am"] = ["A2", "A3", "C4", "E4", "A4"],
    };

    public static IEnumerable<Sound> All() => [Menu(), Game()];

    /// <summary>A slow waltz for harp and flute.</summary>
    private static Sound Menu()
    {
        const string Verse = "C Am F G C Am Gsus G";
        const string Tune = "E5 - - D5 C5 - | E5 - A5 - - - | A5 - - G5 F5 - | D5 - - - . . | E5 - G5 - C6 - | A5 - - G5 E5 -";
        var score = new Score(step: 0.36, stepsPerBar: 6, $"{Verse} C Am F G C Am G C F G Em Am Dm G C G {Verse}");
        score.Accompany(Harp, picks: [1, 2, 3, 4, 3, 2], level: 0.42);
        score.Melody(Flute, firstBar: 0, level: 0.5, $"{Tune} | D5 - - - C5 - | D5 - - - . .");
        score.Melody(Flute, firstBar: 8, level: 0.5, $"{Tune} | D5 - - E5 D5 - | C5 - - - - .");
        score.Melody(FeltPiano, firstBar: 16, level: 0.7, """
            A5 - - - C6 - | D6 - - C6 B5 - | G5 - - - E5 G5 | A5 - - - - - | A5 - - G5 F5 - | G5 - - - D5 - | E5 - - - G5 - | D5 - - - - -
            """);
        score.Melody(Celesta, firstBar: 24, level: 0.4, $"{Tune} | D5 - - - C5 - | D5 - - - . .");
        return score.Track.AsLoop("music-menu", peakDecibels: -17);
    }

    /// <summary>Sparse piano over a pad, with room to think and for the letter notes.</summary>
    private static Sound Game()
    {
        var score = new Score(step: 0.5, stepsPerBar: 8, "C F Am Gsus C F Dm Gsus Am F C Gsus Am F Dm Gsus F C Dm Am F C Gsus Gsus");
        score.Accompany(FeltPiano, picks: [1, 2, 3, 0, 4, 0, 2, 0], level: 0.36);
        score.Melody(FeltPiano, firstBar: 2, level: 0.42, """
            . . E5 - - - C5 - | D5 - - - - - . . | . . E5 - G5 - - - | A5 - - - - - G5 - | F5 - - - E5 - C5 - | D5 - - - - - . .
            """);
        score.Melody(Harp, firstBar: 10, level: 0.4, """
            . . G5 - E5 - - - | D5 - - - - - C5 D5 | E5 - - - - - . . | . . C5 - A4 - C5 - | D5 - - - - - E5 - | D5 - - - - - . .
            """);
        score.Melody(Flute, firstBar: 16, level: 0.24, """
            . . . . A4 - C5 - | E5 - - - - - . . | . . . . F5 - E5 - | C5 - - - - - . .
            . . A4 - C5 - D5 - | E5 - - - G5 - - - | D5 - - - - - . .
            """);
        return score.Track.AsLoop("music-game", peakDecibels: -20);
    }

    private sealed class Score
    {
        private readonly Random hand = new(1);
        private readonly double step;
        private readonly double barLength;
        private readonly string[] bars;

        public Score(double step, int stepsPerBar, string chords)
        {
            this.step = step;
            barLength = step * stepsPerBar;
            bars = chords.Split(' ');
            Track = new Track(bars.Length * barLength);
        }

        public Track Track { get; }

        /// <summary>Bass, pad and a broken chord in every bar. A pick is the chord's note for that step, or 0 for none.</summary>
        public void Accompany(Instrument instrument, int[] picks, double level)
        {
            foreach (var (bar, chord) in bars.Select(name => Chords[name]).Index())
            {
                var start = bar * barLength;
                Play(Bass, chord[0], start, 0.4, barLength - 0.2);
                Track.Run(Pad, string.Join(' ', chord[1..4]), step: 0, start, level: 0.055, hold: barLength - 0.8);
                foreach (var (index, pick) in picks.Index().Where(pick => pick.Item > 0))
                {
                    Play(instrument, chord[pick], start + index * step, level * (index == 0 ? 1 : 0.8), barLength - index * step);
                }
            }
        }

        public void Melody(Instrument instrument, int firstBar, double level, string melody)
        {
            var signs = melody.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
            foreach (var (index, note) in signs.Index().Where(sign => sign.Item is not ("-" or ".")))
            {
                var steps = 1 + signs.Skip(index + 1).TakeWhile(sign => sign == "-").Count();
                Play(instrument, note, firstBar * barLength + index * step, level, steps * step - 0.1);
            }
        }

        // No two notes are struck quite alike, or quite on time.
        private void Play(Instrument instrument, string note, double at, double level, double hold) =>
            Track.Note(instrument, note, at + 0.03 + 0.018 * hand.NextDouble(), level * (0.85 + 0.15 * hand.NextDouble()), hold);
    }
}
