using System.Buffers.Binary;
using System.Collections.Frozen;
using System.Security.Cryptography;
using System.Text;
using Avatar.Contracts;
using Avatar.Entities;

namespace Avatar.Runtime;

/// <summary>
/// The avatars' pieces, kept in the profile as Base64 of five-byte records: the first four bytes of the MD5 digest of the
/// avatar's id, then its count as a signed byte. The records end with the CRC-32 of them all, which older saves lack; a length
/// that leaves four bytes over tells the two apart. The records are read on first use and then kept here; each change writes
/// them all back.
/// </summary>
public sealed class AvatarSave(IAvatarUserDataSerialized serializedData) : IAvatarUserData
{
    private const int RecordSize = 5;

    private static readonly FrozenSet<string> Shipped = AvatarCatalogue.Create().Avatars.Select(avatar => avatar.Id).ToFrozenSet();

    private SaveData? saveData;

    public string LastKnownAvatar
    {
        get => serializedData.LastKnownAvatar;
        set
        {
            if (value != serializedData.LastKnownAvatar)
            {
                serializedData.LastKnownAvatar = value;
            }
        }
    }

    /// <summary>The key of an avatar's record.</summary>
    public static int HashId(string avatarId) =>
        BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(avatarId)).AsSpan(0, 4));

    /// <summary>Whether a saved text can be read whole; the profile's load refuses one that cannot.</summary>
    public static bool IsReadable(string text) => text.Length == 0 || SaveData.TryDecode(text, out _) == null;

    /// <summary>
    /// Whether a saved choice is one that the game can have made: none yet, an avatar that it ships, or one that the records say the
    /// player has won. Any other id was written by something else.
    /// </summary>
    public static bool IsChoice(string avatarId, string records)
    {
        if (avatarId.Length == 0 || Shipped.Contains(avatarId))
        {
            return true;
        }

        SaveData.TryDecode(records, out var items);
        var id = HashId(avatarId);
        return items.Exists(item => item.Id == id && item.Count < 0);
    }

    public sbyte GetAvatarCount(string avatarId) => Find(avatarId, create: false)?.Count ?? 0;

    public bool HasAnyAvatarsOrPieces() => saveData?.Items?.Any(item => item.Count != 0) == true;

    public void SetAvatarCount(string avatarId, sbyte newCount)
    {
        Find(avatarId, create: true)!.Count = newCount;
        Write();
    }

    public void Reset() => saveData = null;

    public void Read() => Deserialize(serializedData.AvatarCount);

    public void Deserialize(string text)
    {
        saveData = new SaveData();
        if (text.Length > 0)
        {
            saveData.Deserialize(text);
        }
    }

    public bool TryToSerialize(out string text)
    {
        text = "";
        if (saveData == null)
        {
            return true;
        }

        try
        {
            text = saveData.Serialize();
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
            Debug.LogErrorFormat("Cannot write {0}", saveData.Items?.Count ?? -1);
            Debug.LogException(new InvalidOperationException("Cannot Serialize Avatar Save Data", exception));
            return false;
        }
    }

    public void Write()
    {
        if (TryToSerialize(out var text))
        {
            serializedData.AvatarCount = text;
        }
    }

    private SaveItem? Find(string avatarId, bool create)
    {
        var id = HashId(avatarId);
        if (saveData == null)
        {
            Read();
        }

        var item = saveData!.Items?.Find(item => item.Id == id);
        if (item == null && create)
        {
            item = new SaveItem(id, 0);
            (saveData.Items ??= []).Add(item);
        }

        return item;
    }

    public sealed class SaveData
    {
        public List<SaveItem>? Items { get; set; }

        /// <summary>Reads the records; false when the text is not whole, with the whole records before the fault kept.</summary>
        public bool Deserialize(string base64Data)
        {
            var fault = TryDecode(base64Data, out var items);
            Items = items;
            if (fault != null)
            {
                Debug.LogError($"The avatars cannot be read, since {fault}: {base64Data}");
            }

            return fault == null;
        }

        public string Serialize()
        {
            var items = Items ?? [];
            var bytes = new byte[(items.Count * RecordSize) + Checksum.Size];
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Serialize(bytes.AsSpan(i * RecordSize, RecordSize));
            }

            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(^Checksum.Size), Checksum.Of(bytes.AsSpan(0, items.Count * RecordSize)));
            return Convert.ToBase64String(bytes);
        }

        /// <summary>The records, or why they cannot be read.</summary>
        internal static string? TryDecode(string text, out List<SaveItem> items)
        {
            items = [];
            var buffer = new byte[text.Length * 3 / 4];
            if (!Convert.TryFromBase64String(text, buffer, out var length))
            {
                return "it is not Base64";
            }

            var bytes = buffer.AsSpan(0, length);
            var fault = (length % RecordSize) switch
            {
                0 => null,
                Checksum.Size => Checksum.Ends(bytes) ? null : "its check does not match",
                var left => $"{left} bytes are left of a record of {RecordSize}",
            };

            for (var position = 0; position + RecordSize <= bytes.Length; position += RecordSize)
            {
                items.Add(new SaveItem(BinaryPrimitives.ReadInt32LittleEndian(bytes[position..]), (sbyte)bytes[position + 4]));
            }

            return fault;
        }
    }

    /// <summary>Count 1 or 2 are pieces of a special avatar; -1 is unlocked.</summary>
    public sealed class SaveItem(int id, sbyte count)
    {
        public int Id { get; } = id;

        public sbyte Count { get; set; } = count;

        public void Serialize(Span<byte> writer)
        {
            BinaryPrimitives.WriteInt32LittleEndian(writer, Id);
            writer[4] = unchecked((byte)Count);
        }
    }
}
