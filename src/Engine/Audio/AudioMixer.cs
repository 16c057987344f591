namespace Engine.Audio;

/// <summary>Sums everything that plays into one stereo signal. Only <see cref="Mix"/> may be called off the main thread.</summary>
public sealed class AudioMixer(Log log)
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private const int MostVoices = 48;
    private const float LimiterKnee = 0.7f;
    private const float LimiterRoom = 0.28f;

    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly List<Voice> voices = [];
    private readonly Subject<AudioClip> started = new();

    /// <summary>Set by whoever calls <see cref="Mix"/>. Until then one-shots are dropped, since they would never end.</summary>
    public bool IsHeard { get; set; }

    /// <summary>Every clip as it starts, heard or not.</summary>
    public Observable<AudioClip> Started => started;

    public MixerGroup Group(string name) => groups.TryGetValue(name, out var group) ? group : groups[name] = new MixerGroup(this);

    /// <summary>Fills <paramref name="output"/> with the next interleaved samples, all within ±1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voice in Sounding())
        {
            try
            {
                voice.AddTo(output);
            }
            catch (Exception exception)
            {
                voice.Stop();
                log.Error($"Cannot play the sound {voice.Clip.Name}: {exception.Message}");
            }
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal void Start(Voice voice)
    {
        lock (voices)
        {
            voices.RemoveAll(other => other.HasEnded);
            if (voice.Loops || (IsHeard && voices.Count < MostVoices))
            {
                voices.Add(voice);
            }
            else
            {
                voice.Stop();
            }
        }

        started.OnNext(voice.Clip);
    }

    // Many effects at once are rounded off instead of clipping.
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + LimiterRoom * MathF.Tanh(excess / LimiterRoom), sample);
    }

    private List<Voice> Sounding()
    {
        lock (voices)
        {
            return voices.FindAll(voice => !voice.HasEnded);
        }
    }
}

/// <summary>One volume for several sources.</summary>
public sealed class MixerGroup(AudioMixer mixer)
{
    public const float Silence = -80;

    /// <summary>0 is full level; <see cref="Silence"/> and below is nothing at all.</summary>
    public float Decibels { get; set; }

    internal AudioMixer Mixer => mixer;

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}
