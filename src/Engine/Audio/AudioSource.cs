namespace Engine.Audio;

/// <summary>Plays into a mixer group: one loop at a time, and any number of one-shots over it. Disposing silences them all.</summary>
public sealed class AudioSource(MixerGroup group) : IDisposable
{
    private Voice? loop;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The clip that is looping, if any.</summary>
    public AudioClip? Looping => loop is { HasEnded: false } ? loop.Clip : null;

    internal float Gain => Volume * group.Gain;

    internal bool IsDisposed { get; private set; }

    /// <summary>Replaces the loop, starting from the clip's beginning.</summary>
    public void PlayLoop(AudioClip clip)
    {
        StopLoop();
        group.Mixer.Start(loop = new Voice(this, clip, loops: true));
    }

    public void StopLoop() => loop?.Stop();

    public void PlayOneShot(AudioClip clip) => group.Mixer.Start(new Voice(this, clip, loops: false));

    public void Dispose() => IsDisposed = true;
}
