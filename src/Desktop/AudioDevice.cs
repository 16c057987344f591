using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Plays the mixer on the default output. The device asks for samples on its own thread, so a slow frame is not heard.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSize = 2048;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public AudioDevice(AudioMixer mixer, Log log)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        }

        mixer.IsHeard = stream != null;
        if (stream == null)
        {
            log.Info($"Playing without sound: {SDL_GetError()}");
        }
    }

    /// <summary>A device opens paused.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field != value && stream != null)
            {
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            }

            field = value;
        }
    } = true;

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int FrameBytes = sizeof(float) * AudioMixer.Channels;
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[ChunkSize];
        for (var left = (bytesNeeded + FrameBytes - 1) / FrameBytes * AudioMixer.Channels; left > 0; left -= ChunkSize)
        {
            var count = Math.Min(left, ChunkSize);
            mixer.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
