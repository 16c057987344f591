namespace Engine.Audio;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loops)
{
    private const int ChunkSize = 1024;

    // A gain glides to its new value within about 10 ms, since a jump would click.
    private const float GainStep = 100f / (AudioMixer.SampleRate * AudioMixer.Channels);

    private SampleReader? read;
    private float gain = source.Gain;
    private volatile bool stopped;

    public AudioClip Clip => clip;

    public bool Loops => loops;

    public bool HasEnded => stopped || source.IsDisposed;

    public void Stop() => stopped = true;

    public void AddTo(Span<float> output)
    {
        Span<float> chunk = stackalloc float[ChunkSize];
        var target = source.Gain;
        while (!output.IsEmpty && !stopped)
        {
            var count = Read(chunk[..Math.Min(ChunkSize, output.Length)]);
            for (var i = 0; i < count; i++)
            {
                gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
                output[i] += chunk[i] * gain;
            }

            output = output[count..];
        }
    }

    private int Read(Span<float> chunk)
    {
        var count = (read ??= clip.Open())(chunk);
        if (count == 0 && loops)
        {
            count = (read = clip.Open())(chunk);
        }

        if (count == 0)
        {
            Stop();
        }

        return count;
    }
}
