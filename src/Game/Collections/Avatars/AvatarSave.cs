using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Avatar.Contracts;

namespace Avatar.Runtime;

/// <summary>
/// The avatars' pieces, kept in the profile as Base64 of five-byte records: the first four bytes of the MD5 digest of the
/// avatar's id, then its count as a signed byte. The records are read on first use and then kept here; each change writes
/// them all back.
/// </summary>
public sealed class AvatarSave(IAvatarUserDataSerialized serializedData) : IAvatarUserData
{
    private const int RecordSize = 5;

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

        /// <summary>Reads the records; false when the text is not whole, with the records before the fault kept.</summary>
        public bool Deserialize(string base64Data)
        {
            try
            {
                var bytes = Convert.FromBase64String(base64Data);
                Items = [];
                var position = 0;
                while (position < bytes.Length)
                {
                    if (bytes.Length - position < RecordSize)
                    {
                        throw new FormatException($"{bytes.Length - position} bytes left of a record of {RecordSize}");
                    }

                    Items.Add(new SaveItem(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position)), (sbyte)bytes[position + 4]));
                    position += RecordSize;
                }

                return true;
            }
            catch (FormatException exception)
            {
                Debug.LogError("Cannot read " + base64Data);
                Debug.LogException(exception);
                return false;
            }
        }

        public string Serialize()
        {
            var items = Items ?? [];
            var bytes = new byte[items.Count * RecordSize];
            for (var i = 0; i < items.Count; i++)
            {
                items[i].Serialize(bytes.AsSpan(i * RecordSize, RecordSize));
            }

            return Convert.ToBase64String(bytes);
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
