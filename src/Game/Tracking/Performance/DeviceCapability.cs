using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Engine.Storage;
using Platform.Device;

namespace Tavrel.Performance;

/// <summary>How much advertising this device can bear, from a list of models that is read once for each version of the game.</summary>
public sealed class DeviceCapability(IDeviceInfo device, ApplicationSettings application, Preferences preferences, FrameLoop loop)
{
    public const string DeviceCapabilityVersionKey = "tavrel.performance.dv";
    public const string DeviceCapabilityResultKey = "tavrel.performance.dl";
    public const string FileName = "deviceList.bin";

    private Category? known;
    private Task<Category>? loadingTask;

    public enum Category
    {
        NoBanner = 0,
        Other = 1,

        /// <summary>No ads at all.</summary>
        Excluded = 9,
    }

    public string DeviceModel => device.Model;

    public string ListPath { get; set; } = ContentFolder.PathOf(FileName);

    public static int Hash(string device) => BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(device)));

    public Task<Category> GetDeviceCategory() => loadingTask ??= LoadAsync();

    /// <summary>Null until <see cref="GetDeviceCategory"/> has answered.</summary>
    public Category? GetDeviceCategorySync() => known;

    /// <summary>A record is the length of the model's name, its category, and the hash of the name. The first match wins.</summary>
    private static Category? Find(string model, byte[] list)
    {
        var hash = Hash(model);
        using var reader = new BinaryReader(new MemoryStream(list));
        while (reader.BaseStream.Position < list.Length)
        {
            var record = (Length: reader.ReadByte(), Category: (Category)reader.ReadByte(), Hash: reader.ReadInt32());
            if (record.Length == model.Length && record.Hash == hash)
            {
                return record.Category;
            }
        }

        return null;
    }

    private async Task<Category> LoadAsync()
    {
        if (preferences.GetString(DeviceCapabilityVersionKey) != application.Version)
        {
            await LoadFromFile();
        }

        known = (Category)preferences.GetInt(DeviceCapabilityResultKey, (int)Category.Other);
        return known.Value;
    }

    private async Task LoadFromFile()
    {
        preferences.DeleteKey(DeviceCapabilityVersionKey);
        preferences.DeleteKey(DeviceCapabilityResultKey);
        var (model, path) = (DeviceModel, ListPath);
        try
        {
            if (await loop.RunInBackground(() => Find(model, File.ReadAllBytes(path))) is { } listed)
            {
                preferences.SetInt(DeviceCapabilityResultKey, (int)listed);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Debug.LogException(exception);

            // A list that is cut short stays so, but one that could not be opened is worth another try at the next start.
            if (exception is not EndOfStreamException)
            {
                return;
            }
        }

        preferences.SetString(DeviceCapabilityVersionKey, application.Version);
        preferences.Save();
    }
}
