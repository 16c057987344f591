using System.Buffers.Binary;
using Engine.Storage;
using NVorbis;

namespace Engine.Audio;

/// <summary>A stereo Ogg Vorbis file at the mixer's rate. Nothing is decoded until somebody listens.</summary>
public sealed class AudioClip(string path)
{
    private const float LongestKeptDecoded = 8;

    private float? length;
    private float[]? decoded;

    public string Name => Path.GetFileNameWithoutExtension(path);

    /// <summary>In seconds; 0 for a file that cannot be read.</summary>
    public float Length => length ??= (float)CountFrames() / AudioMixer.SampleRate;

    /// <summary>A clip of the content folder.</summary>
    public static AudioClip File(string name) => new(ContentFolder.PathOf(name));

    /// <summary>Starts reading from the beginning. Effects are decoded once and kept; music is streamed.</summary>
    internal SampleReader Open()
    {
        if (Length > LongestKeptDecoded)
        {
            return Decode();
        }

        if (decoded == null)
        {
            var samples = new float[CountFrames() * AudioMixer.Channels];
            decoded = samples[..Decode()(samples)];
        }

        var rest = decoded.AsMemory();
        return buffer =>
        {
            var count = Math.Min(buffer.Length, rest.Length);
            rest.Span[..count].CopyTo(buffer);
            rest = rest[count..];
            return count;
        };
    }

    private SampleReader Decode()
    {
        var reader = new VorbisReader(new MemoryStream(System.IO.File.ReadAllBytes(path)));
        return reader is { SampleRate: AudioMixer.SampleRate, Channels: AudioMixer.Channels }
            ? reader.ReadSamples
            : throw new InvalidDataException($"It is not stereo at {AudioMixer.SampleRate} Hz.");
    }

    // The last page of an Ogg file says how many frames end with it, which spares setting up a decoder.
    private long CountFrames()
    {
        const int LongestPage = 65_307;
        const int PositionOffset = 6;
        try
        {
            using var file = System.IO.File.OpenRead(path);
            var tail = new byte[Math.Min(file.Length, LongestPage)];
            file.Seek(-tail.Length, SeekOrigin.End);
            file.ReadExactly(tail);
            var page = tail.AsSpan().LastIndexOf("OggS\0\u0004"u8);
            return page >= 0 && BinaryPrimitives.TryReadInt64LittleEndian(tail.AsSpan(page + PositionOffset), out var frames) ? frames : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}

/// <summary>Fills the buffer with the next interleaved samples and answers how many; 0 at the end.</summary>
internal delegate int SampleReader(Span<float> buffer);
