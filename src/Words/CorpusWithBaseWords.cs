using System.Runtime.InteropServices;
using System.Text;

namespace Words;

/// <summary>
/// A word list that knows where each word's definition lies. Its file is a short header and three little-endian arrays
/// (sorted codes, offsets, lengths), so loading is three reads and a lookup is one binary search.
/// </summary>
public sealed class CorpusWithBaseWords : ICorpus
{
    private const int BytesPerWord = sizeof(ulong) + sizeof(uint) + sizeof(ushort);

    private readonly CodedWord[] words;
    private readonly uint[] offsets;
    private readonly ushort[] lengths;

    public CorpusWithBaseWords(Language language, string definitionsFilePath, IReadOnlyDictionary<CodedWord, Definitions.Address> entries)
    {
        Language = language;
        DefinitionsFilePath = definitionsFilePath;
        words = [.. entries.Keys.Order()];
        offsets = [.. words.Select(word => checked((uint)entries[word].Offset))];
        lengths = [.. words.Select(word => checked((ushort)entries[word].Len))];
    }

    private CorpusWithBaseWords(BinaryReader reader)
    {
        Language = (Language)reader.ReadByte();
        DefinitionsFilePath = reader.ReadString();
        var count = reader.ReadInt32();
        var stream = reader.BaseStream;
        if (!Enum.IsDefined(Language) || (long)count * BytesPerWord != stream.Length - stream.Position)
        {
            throw new InvalidDataException("The word list is damaged.");
        }

        words = ReadArray<CodedWord>(stream, count);
        offsets = ReadArray<uint>(stream, count);
        lengths = ReadArray<ushort>(stream, count);
    }

    public Language Language { get; }

    /// <summary>The definitions file, relative to the content folder. Its name changes whenever its bytes do.</summary>
    public string DefinitionsFilePath { get; }

    public IReadOnlyList<CodedWord> Words => words;

    private static ReadOnlySpan<byte> Signature => "QWL1"u8;

    /// <summary>A language's word list, relative to the content folder.</summary>
    public static string FilePath(Language language) => $"words/{language}.bin";

    /// <exception cref="InvalidDataException">The stream does not hold a whole word list.</exception>
    public static CorpusWithBaseWords Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            return Signature.SequenceEqual(reader.ReadBytes(Signature.Length))
                ? new(reader)
                : throw new InvalidDataException("The file is not a word list.");
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            throw new InvalidDataException("The word list cannot be read.", exception);
        }
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write((byte)Language);
        writer.Write(DefinitionsFilePath);
        writer.Write(words.Length);
        writer.Write(MemoryMarshal.AsBytes(words.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(offsets.AsSpan()));
        writer.Write(MemoryMarshal.AsBytes(lengths.AsSpan()));
    }

    public bool Contains(CodedWord word) => words.BinarySearch(word) >= 0;

    public Definitions.Address GetDefinitionAddress(CodedWord word) =>
        words.BinarySearch(word) is >= 0 and var index ? new(offsets[index], lengths[index]) : Definitions.Address.None;

    private static T[] ReadArray<T>(Stream stream, int count)
        where T : struct
    {
        var array = new T[count];
        stream.ReadExactly(MemoryMarshal.AsBytes(array.AsSpan()));
        return array;
    }
}
