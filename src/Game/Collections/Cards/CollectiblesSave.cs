using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Collections;

/// <summary>One category's progress: the copies of each of its four cards, -1 once complete, and three flags.</summary>
public sealed class SaveItem(string categoryId, int categoryIndex, sbyte[] itemsCount, bool isRewarded, bool isUnlocked, bool isVisible)
{
    public SaveItem(string categoryId, int categoryIndex)
        : this(categoryId, categoryIndex, new sbyte[SaveData.RaritiesCount], false, false, false)
    {
    }

    public string CategoryId { get; } = categoryId;

    /// <summary>The index given when the record was made; nothing changes it later.</summary>
    public int CategoryIndex { get; } = categoryIndex;

    public sbyte[] ItemsCount { get; set; } = itemsCount;

    public bool IsRewarded { get; set; } = isRewarded;

    public bool IsUnlocked { get; set; } = isUnlocked;

    public bool IsVisible { get; set; } = isVisible;

    /// <summary>Reads one record, or throws when the bytes end first.</summary>
    public static SaveItem Read(ReadOnlySpan<byte> bytes, ref int position)
    {
        var length = (int)ReadLength(bytes, ref position);
        var id = Encoding.UTF8.GetString(Take(bytes, ref position, length));
        var index = BinaryPrimitives.ReadInt32LittleEndian(Take(bytes, ref position, 4));
        var counts = MemoryMarshal.Cast<byte, sbyte>(Take(bytes, ref position, SaveData.RaritiesCount)).ToArray();
        var flags = Take(bytes, ref position, 3);
        return new SaveItem(id, index, counts, flags[0] != 0, flags[1] != 0, flags[2] != 0);
    }

    public void Write(Stream output)
    {
        var id = Encoding.UTF8.GetBytes(CategoryId);
        for (var rest = (uint)id.Length; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                output.WriteByte((byte)rest);
                break;
            }

            output.WriteByte((byte)(rest | 0x80));
        }

        output.Write(id);
        Span<byte> index = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(index, CategoryIndex);
        output.Write(index);
        output.Write(MemoryMarshal.Cast<sbyte, byte>(ItemsCount.AsSpan(0, SaveData.RaritiesCount)));
        output.Write([(byte)(IsRewarded ? 1 : 0), (byte)(IsUnlocked ? 1 : 0), (byte)(IsVisible ? 1 : 0)]);
    }

    private static uint ReadLength(ReadOnlySpan<byte> bytes, ref int position)
    {
        uint length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var next = Take(bytes, ref position, 1)[0];
            length |= (uint)(next & 0x7F) << shift;
            if (next < 0x80)
            {
                return length;
            }
        }

        throw new InvalidDataException("The length of a category id runs over five bytes.");
    }

    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> bytes, ref int position, int count)
    {
        if (count < 0 || bytes.Length - position < count)
        {
            throw new EndOfStreamException($"A record is cut short at byte {position}.");
        }

        var taken = bytes.Slice(position, count);
        position += count;
        return taken;
    }
}

/// <summary>The records in the order in which their categories were first added.</summary>
public sealed class SaveData
{
    public const int RaritiesCount = 4;

    public OrderedDictionary<string, SaveItem> Items { get; } = new(StringComparer.Ordinal);
}

/// <summary>How the collection's screens, bags and migration read and change the player's cards.</summary>
public interface ICollectiblesUserData
{
    SaveItem? Find(string categoryId);

    SaveItem FindOrCreate(string categoryId, int categoryIndex);

    /// <summary>False while nothing is loaded: this one does not load.</summary>
    bool CheckCategoryExisting(string id);

    void CreateCategoryItem(string id, int index, sbyte[] counts, bool isRewarded, bool isUnlocked, bool isVisible, bool write);

    bool GetCategoryUnlocked(string categoryId);

    bool GetCategoryVisible(string categoryId);

    bool GetCategoryRewarded(string categoryId);

    sbyte GetCollectibleCount(string categoryId, int itemIndex);

    void SetCategoryUnlocked(string categoryId, int categoryIndex, bool unlocked);

    void SetCategoryVisible(string categoryId, int categoryIndex, bool visible);

    void SetCategoryRewarded(string categoryId, int categoryIndex, bool rewarded);

    void SetCollectibleCount(string categoryId, int categoryIndex, int itemIndex, sbyte newCount);

    int GetCategoryRewardedCount();

    void Write();

    /// <summary>Forgets what was loaded; the next call reads the profile again.</summary>
    void Reset();
}

/// <summary>
/// The player's cards, kept as one Base64 text of binary records in the profile. The text is rewritten whole after every change;
/// the profile reaches its file on its own schedule, or at once after a pack.
/// </summary>
public sealed class CollectiblesSave(ICollectiblesUserDataSerialized serializedData) : ICollectiblesUserData
{
    private const byte CheckedMark = 0xC1;

    private SaveData? saveData;

    private SaveData Loaded => saveData ?? Read();

    public SaveItem? Find(string categoryId) => Loaded.Items.GetValueOrDefault(categoryId);

    public SaveItem FindOrCreate(string categoryId, int categoryIndex) => Find(categoryId) ?? Create(categoryId, categoryIndex);

    public bool CheckCategoryExisting(string id) => saveData != null && Find(id) != null;

    public void CreateCategoryItem(string id, int index, sbyte[] counts, bool isRewarded, bool isUnlocked, bool isVisible, bool write)
    {
        var item = FindOrCreate(id, index);
        (item.ItemsCount, item.IsRewarded, item.IsUnlocked, item.IsVisible) = (counts, isRewarded, isUnlocked, isVisible);
        if (write)
        {
            Write();
        }
    }

    public bool GetCategoryUnlocked(string categoryId) => Find(categoryId)?.IsUnlocked ?? false;

    public bool GetCategoryVisible(string categoryId) => Find(categoryId)?.IsVisible ?? false;

    public bool GetCategoryRewarded(string categoryId) => Find(categoryId)?.IsRewarded ?? false;

    public sbyte GetCollectibleCount(string categoryId, int itemIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((uint)itemIndex < SaveData.RaritiesCount, true, nameof(itemIndex));
        return Find(categoryId)?.ItemsCount[itemIndex] ?? 0;
    }

    public void SetCategoryUnlocked(string categoryId, int categoryIndex, bool unlocked) =>
        Change(categoryId, categoryIndex, item => item.IsUnlocked = unlocked);

    public void SetCategoryVisible(string categoryId, int categoryIndex, bool visible) =>
        Change(categoryId, categoryIndex, item => item.IsVisible = visible);

    public void SetCategoryRewarded(string categoryId, int categoryIndex, bool rewarded) =>
        Change(categoryId, categoryIndex, item => item.IsRewarded = rewarded);

    public void SetCollectibleCount(string categoryId, int categoryIndex, int itemIndex, sbyte newCount)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((uint)itemIndex < SaveData.RaritiesCount, true, nameof(itemIndex));
        Change(categoryId, categoryIndex, item => item.ItemsCount[itemIndex] = newCount);
    }

    public int GetCategoryRewardedCount() => Loaded.Items.Values.Count(item => item.IsRewarded);

    public void Write()
    {
        if (saveData == null)
        {
            serializedData.CollectiblesItemCount = "";
            return;
        }

        try
        {
            using var bytes = new MemoryStream();
            bytes.WriteByte(CheckedMark);
            foreach (var item in saveData.Items.Values)
            {
                item.Write(bytes);
            }

            Checksum.Append(bytes, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
            serializedData.CollectiblesItemCount = Convert.ToBase64String(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        catch (Exception exception)
        {
            Debug.LogError($"Cannot write {saveData.Items.Count}");
            Debug.LogException(new InvalidOperationException("The collection could not be saved.", exception));
        }
    }

    public void Reset() => saveData = null;

    private void Change(string categoryId, int categoryIndex, Action<SaveItem> change)
    {
        change(FindOrCreate(categoryId, categoryIndex));
        Write();
    }

    private SaveItem Create(string categoryId, int categoryIndex)
    {
        var items = Loaded.Items;
        if (items.ContainsKey(categoryId))
        {
            Debug.LogException(new InvalidOperationException("Collectibles already contains " + categoryId));
        }

        var item = items[categoryId] = new SaveItem(categoryId, categoryIndex);
        Write();
        return item;
    }

    /// <summary>Whether a saved text can be read whole; the profile's load refuses one that cannot.</summary>
    public static bool IsReadable(string text) => TryDecode(text, out _) == null;

    /// <summary>
    /// Reads the records, and says why they cannot be read whole; the later of two records of one category wins. Records written
    /// since they carry a check begin with a byte that no record's first byte can be (an id's length is below 128) and end with the
    /// CRC-32 of all before it; older ones have neither.
    /// </summary>
    private static string? TryDecode(string text, out SaveData data)
    {
        data = new SaveData();
        if (text.Length == 0)
        {
            return null;
        }

        var bytes = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, bytes, out var length))
        {
            return "it is not Base64";
        }

        // What can be read is kept all the same, for a text that reaches the game by another way than the profile's load.
        var records = bytes.AsSpan(0, length);
        string? fault = null;
        if (records is [CheckedMark, ..])
        {
            fault = Checksum.Ends(records) ? null : "its check does not match";
            records = records[1..Math.Max(records.Length - Checksum.Size, 1)];
        }

        try
        {
            for (var position = 0; position < records.Length;)
            {
                var item = SaveItem.Read(records, ref position);
                if (!data.Items.TryAdd(item.CategoryId, item))
                {
                    fault ??= $"it holds {item.CategoryId} twice";
                    data.Items[item.CategoryId] = item;
                }
            }
        }
        catch (Exception exception) when (exception is EndOfStreamException or InvalidDataException)
        {
            fault ??= exception.Message;
        }

        return fault;
    }

    // The profile's load refuses a text that cannot be read, so one that fails here came from elsewhere and is left as it is.
    private SaveData Read()
    {
        var text = serializedData.CollectiblesItemCount;
        if (TryDecode(text, out var data) is { } fault)
        {
            Debug.LogError($"The cards cannot be read, since {fault}: {text}");
        }

        return saveData = data;
    }
}
