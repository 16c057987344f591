namespace SoundBuilder;

/// <summary>Damped echoes in parallel, smeared by all-pass filters.</summary>
public static class Reverb
{
    private static readonly int[] EchoFrames = [1123, 1277, 1429, 1583, 1741, 1901, 2069, 2243];
    private static readonly int[] SmearFrames = [587, 419, 283, 173];

    /// <summary><paramref name="spread"/> lengthens every delay, so that left and right differ.</summary>
    public static float[] Apply(float[] dry, double amount, double ringSeconds, int spread)
    {
        var wet = new float[dry.Length];
        foreach (var delay in EchoFrames)
        {
            AddEchoes(dry, wet, delay + spread, ringSeconds);
        }

        foreach (var delay in SmearFrames)
        {
            Smear(wet, delay + spread);
        }

        return [.. dry.Zip(wet, (direct, echo) => (float)(direct + echo * amount / 5))];
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay, double ringSeconds)
    {
        var feedback = (float)Math.Pow(0.001, delay / (ringSeconds * Track.SampleRate));
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            damped += 0.55f * (line[i % delay] - damped);
            wet[i] += damped;
            line[i % delay] = dry[i] + damped * feedback;
        }
    }

    private static void Smear(float[] signal, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = signal[i] + 0.6f * delayed;
            signal[i] = delayed - 0.6f * line[i % delay];
        }
    }
}
