namespace SoundBuilder;

/// <summary>A sine at <paramref name="Ratio"/> times the pitch, which falls to a third in <paramref name="Decay"/> s.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay = double.PositiveInfinity);

/// <summary>A timbre made of partials. Attack and release are in seconds, vibrato and scoop in fractions of the pitch.</summary>
public sealed record Instrument(double Attack, double Release, Partial[] Partials, double Vibrato = 0, double Scoop = 0)
{
    public static readonly Instrument Kalimba =
        new(0.003, 0.25, [new(1, 1, 0.28), new(2, 0.14, 0.12), new(3, 0.04, 0.07), new(5.9, 0.06, 0.02)]);
    public static readonly Instrument Marimba =
        new(0.003, 0.15, [new(1, 1, 0.16), new(2, 0.1, 0.08), new(4, 0.2, 0.035), new(9.2, 0.03, 0.01)]);
    public static readonly Instrument Celesta =
        new(0.003, 0.8, [new(1, 1, 0.6), new(2, 0.25, 0.3), new(3, 0.07, 0.16), new(4.02, 0.05, 0.08)]);
    public static readonly Instrument Coin = new(0.001, 0.1, [new(1, 1, 0.07), new(2.76, 0.2, 0.035), new(4.1, 0.06, 0.02)]);
    public static readonly Instrument Wood = new(0.001, 0.03, [new(1, 1, 0.022), new(2.3, 0.35, 0.01), new(3.9, 0.1, 0.006)]);
    public static readonly Instrument Bubble = new(0.004, 0.05, [new(1, 1, 0.045), new(2, 0.1, 0.02)], Scoop: 0.35);
    public static readonly Instrument Harp = new(0.005, 0.9, Harmonics(count: 7, rollOff: 1.9, decay: 1.1));
    public static readonly Instrument FeltPiano = new(0.012, 0.7, [.. Harmonics(count: 6, rollOff: 2.2, decay: 1.7), new(1.0012, 0.3, 2)]);
    public static readonly Instrument Bass = new(0.03, 0.6, [new(1, 1, 2.4), new(2, 0.35, 1.4), new(3, 0.1, 0.8)]);
    public static readonly Instrument Flute =
        new(0.09, 0.3, [new(1, 1, 4), new(2, 0.18, 3), new(3, 0.07, 2)], Vibrato: 0.003, Scoop: 0.008);
    public static readonly Instrument Pad =
        new(1.4, 1.8, [new(1, 1), new(1.003, 0.35), new(0.998, 0.3), new(2.002, 0.2), new(2.997, 0.06)]);

    /// <summary>One note, held for <paramref name="seconds"/> and then released.</summary>
    public float[] Play(double frequency, double seconds)
    {
        var samples = new float[Track.Frames(seconds + Release)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Track.SampleRate;
            var bend = Vibrato * Math.Min(1, time / 0.6) * Math.Sin(Math.Tau * 5 * time) - Scoop * Math.Exp(-time / 0.025);
            phase += Math.Tau * frequency * (1 + bend) / Track.SampleRate;
            var sum = 0.0;
            foreach (var partial in Partials)
            {
                sum += partial.Level * Math.Exp(-time / partial.Decay) * Math.Sin(phase * partial.Ratio);
            }

            samples[i] = (float)(sum * Smooth(time / Attack) * Smooth(1 - (time - seconds) / Release));
        }

        return samples;
    }

    private static double Smooth(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    private static Partial[] Harmonics(int count, double rollOff, double decay) =>
        [.. Enumerable.Range(1, count).Select(n => new Partial(n, Math.Pow(n, -rollOff), decay / Math.Pow(n, 0.8)))];
}
