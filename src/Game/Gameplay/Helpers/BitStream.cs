namespace Gameplay.Helpers;

/// <summary>Packs numbers of any width, most significant bit first.</summary>
public sealed class BitWriter
{
    private readonly List<byte> bytes = [];
    private int bitCount;

    public void Write(ulong value, int width)
    {
        for (var bit = width - 1; bit >= 0; bit--, bitCount++)
        {
            if (bitCount % 8 == 0)
            {
                bytes.Add(0);
            }

            bytes[^1] |= (byte)(((value >> bit) & 1) << (7 - (bitCount % 8)));
        }
    }

    /// <summary>Seven bits at a time, each group led by a bit that says whether another follows: small numbers stay small.</summary>
    public void WriteCompact(ulong value)
    {
        for (; value >= 0x80; value >>= 7)
        {
            Write(0x80 | (value & 0x7F), 8);
        }

        Write(value, 8);
    }

    public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        WriteCompact((ulong)items.Count);
        foreach (var item in items)
        {
            writeItem(item);
        }
    }

    public byte[] ToArray() => [.. bytes];
}

/// <summary>Reads what a <see cref="BitWriter"/> wrote. Reading past the end is a <see cref="FormatException"/>.</summary>
public sealed class BitReader(byte[] bytes)
{
    private int position;

    public ulong Read(int width)
    {
        if (position + width > bytes.Length * 8)
        {
            throw new FormatException("The bit stream ends too early.");
        }

        ulong value = 0;
        for (var end = position + width; position < end; position++)
        {
            value = (value << 1) | (uint)((bytes[position / 8] >> (7 - (position % 8))) & 1);
        }

        return value;
    }

    public ulong ReadCompact()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var group = Read(8);
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
            {
                return value;
            }
        }

        throw new FormatException("A number of the bit stream never ends.");
    }

    public List<T> ReadList<T>(Func<T> readItem)
    {
        List<T> items = [];
        for (var left = ReadCompact(); left > 0; left--)
        {
            items.Add(readItem());
        }

        return items;
    }
}
