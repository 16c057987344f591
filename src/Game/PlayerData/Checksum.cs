using System.Buffers.Binary;

namespace PlayerData;

/// <summary>
/// The CRC-32 that ends the binary records kept in the profile (cards, avatars), so that a flipped bit is found rather than read
/// as another card or avatar.
/// </summary>
public static class Checksum
{
    public const int Size = 4;

    private static readonly uint[] Table = MakeTable();

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = Table[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return ~crc;
    }

    /// <summary>Writes the check of all the bytes before it.</summary>
    public static void Append(Stream output, ReadOnlySpan<byte> written)
    {
        Span<byte> check = stackalloc byte[Size];
        BinaryPrimitives.WriteUInt32LittleEndian(check, Of(written));
        output.Write(check);
    }

    /// <summary>True when the last four bytes are the check of those before them.</summary>
    public static bool Ends(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= Size && BinaryPrimitives.ReadUInt32LittleEndian(bytes[^Size..]) == Of(bytes[..^Size]);

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint index = 0; index < table.Length; index++)
        {
            var entry = index;
            for (var bit = 0; bit < 8; bit++)
            {
                entry = (entry & 1) != 0 ? 0xEDB88320 ^ (entry >> 1) : entry >> 1;
            }

            table[index] = entry;
        }

        return table;
    }
}
