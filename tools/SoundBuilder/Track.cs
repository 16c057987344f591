namespace SoundBuilder;

/// <summary>A stereo tape that notes are laid on. Notes are written as "C4" or "G5"; times are in seconds.</summary>
public sealed class Track(double seconds)
{
    public const int SampleRate = 44_100;

    private const double RingOut = 8;

    private readonly float[][] channels = [new float[Frames(seconds + RingOut)], new float[Frames(seconds + RingOut)]];

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Higher notes sit a little to the right, as on a keyboard.</summary>
    public Track Note(Instrument instrument, string note, double at = 0, double level = 1, double hold = 0.5)
    {
        var semitonesFromA4 = "C D EF G A B".IndexOf(note[0]) - 9 + 12 * (note[1] - '4');
        var pan = Math.Clamp(semitonesFromA4 / 70.0, -0.3, 0.3);
        return Add(instrument.Play(440 * Math.Pow(2, semitonesFromA4 / 12.0), hold), at, level, pan);
    }

    /// <summary>Notes one after another, <paramref name="step"/> apart; a step of 0 is a chord.</summary>
    public Track Run(Instrument instrument, string notes, double step, double at = 0, double level = 1, double hold = 0.5)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            Note(instrument, note, at + index * step, level, hold);
        }

        return this;
    }

    /// <summary>A swell of filtered noise whose pitch glides between two frequencies.</summary>
    public Track Breeze(double from, double to, double length, double at = 0, double level = 1)
    {
        var noise = new Random(1);
        var samples = new float[Frames(length)];
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (double)i / samples.Length;
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, progress) / SampleRate);
            low += tuning * band;
            band += tuning * (noise.NextDouble() * 2 - 1 - low - 0.5 * band);
            samples[i] = (float)(low * Math.Pow(Math.Sin(Math.PI * progress), 2));
        }

        return Add(samples, at, level, pan: 0);
    }

    /// <summary>The track in a small room, faded out at its end.</summary>
    public Sound AsEffect(string name, double peakDecibels, double room = 0.15)
    {
        var frames = Frames(seconds);
        var wet = InRoom(room, ringSeconds: 1.1);
        return Finish(name, peakDecibels, (channel, i) => wet[channel][i] * Math.Min(1, (frames - i) / (frames * 0.3f)));
    }

    /// <summary>The track in a hall. What rings past the end is laid over the beginning, so that the loop has no seam.</summary>
    public Sound AsLoop(string name, double peakDecibels)
    {
        var frames = Frames(seconds);
        var wet = InRoom(0.45, ringSeconds: 2.8);
        return Finish(name, peakDecibels, (channel, i) => wet[channel][i] + wet[channel].ElementAtOrDefault(frames + i));
    }

    private Track Add(float[] samples, double at, double level, double pan)
    {
        var start = Frames(at);
        for (var i = 0; i < samples.Length; i++)
        {
            channels[0][start + i] += (float)(samples[i] * level * (1 - pan));
            channels[1][start + i] += (float)(samples[i] * level * (1 + pan));
        }

        return this;
    }

    private float[][] InRoom(double amount, double ringSeconds) =>
        [.. channels.Select((dry, side) => Reverb.Apply(dry, amount, ringSeconds, spread: side * 37))];

    private Sound Finish(string name, double peakDecibels, Func<int, int, float> sampleAt)
    {
        var samples = Enumerable.Range(0, Frames(seconds) * 2).Select(i => sampleAt(i % 2, i / 2)).ToArray();
        var gain = (float)Math.Pow(10, peakDecibels / 20) / samples.Max(Math.Abs);
        return new Sound(name, Array.ConvertAll(samples, sample => sample * gain));
    }
}
