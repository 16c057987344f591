using Gameplay.Helpers;

namespace Gameplay.Entities;

/// <summary>A level save as Base64 text: a big-endian bit stream, then a checksum so that a damaged save is never half believed.</summary>
public static class GameSaveSerializer
{
    private const int VersionBits = 8;
    private const int TypeBits = 2;
    private const int DayBits = 22;
    private const int ChecksumLength = 4;

    public static string Encode(GameSave save)
    {
        var writer = new BitWriter();
        writer.Write(save.Version, VersionBits);
        writer.Write((ulong)save.SaveType, TypeBits);
        writer.Write((ulong)DateOnly.FromDateTime(save.PuzzleDate).DayNumber, DayBits);
        writer.Write(save.PuzzleHash, 64);
        writer.WriteList(save.Hints, WriteHint);
        writer.WriteList(save.Previews, WriteHint);
        writer.WriteList(save.DiscoveredWords, index => writer.Write(index, 8));
        writer.WriteList(save.DiscoveredBonusWords, word => writer.Write(word.Value, 64));
        writer.WriteList(save.DiscoveredCells, WriteCell);
        writer.WriteList(save.BountyCells, WriteCell);
        writer.WriteList(save.IncentiveCells, WriteCell);
        writer.WriteCompact((uint)save.CollectedIncentivesCount);
        writer.WriteCompact((uint)save.WateringCanUsed);

        var body = writer.ToArray();
        return Convert.ToBase64String([.. body, .. Checksum(body)]);

        void WriteCell(CellPosition cell)
        {
            writer.Write((byte)cell.X, 8);
            writer.Write((byte)cell.Y, 8);
        }

        void WriteHint(Hint hint)
        {
            writer.Write(hint.WordIndex, 8);
            WriteCell(hint.Cell);
        }
    }

    /// <summary>Null for anything but a whole save of a version that this game can read.</summary>
    public static GameSave? TryDecode(string text)
    {
        try
        {
            var bytes = Convert.FromBase64String(text);
            var body = bytes[..Math.Max(bytes.Length - ChecksumLength, 0)];
            return bytes.AsSpan(body.Length).SequenceEqual(Checksum(body)) ? Read(new BitReader(body)) : null;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static GameSave? Read(BitReader reader)
    {
        var version = (uint)reader.Read(VersionBits);
        var type = (GameSaveType)reader.Read(TypeBits);
        if (version > GameSave.CurrentVersion || !Enum.IsDefined(type))
        {
            return null;
        }

        var day = DateOnly.FromDayNumber((int)reader.Read(DayBits)).ToDateTime(TimeOnly.MinValue);
        return new GameSave(type, day, reader.Read(64), version)
        {
            Hints = reader.ReadList(ReadHint),
            Previews = reader.ReadList(ReadHint),
            DiscoveredWords = reader.ReadList(ReadByte),
            DiscoveredBonusWords = reader.ReadList(() => new CodedWord(reader.Read(64))),
            DiscoveredCells = reader.ReadList(ReadCell),
            BountyCells = reader.ReadList(ReadCell),
            IncentiveCells = reader.ReadList(ReadCell),
            CollectedIncentivesCount = (int)reader.ReadCompact(),
            WateringCanUsed = (int)reader.ReadCompact(),
        };

        byte ReadByte() => (byte)reader.Read(8);

        CellPosition ReadCell() => new(ReadByte(), ReadByte());

        Hint ReadHint() => new(ReadByte(), ReadCell());
    }

    private static byte[] Checksum(byte[] body)
    {
        var writer = new BitWriter();
        writer.Write(Fnv.Hash(body), ChecksumLength * 8);
        return writer.ToArray();
    }
}
