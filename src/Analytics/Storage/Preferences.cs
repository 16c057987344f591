namespace Tavrel.Analytics.Storage;

/// <summary>The installation's identifier and the batch counters, kept across runs. Main thread only.</summary>
internal sealed class Preferences
{
    private const ushort FormatVersion = 2;

    private readonly BatchFiles files;
    private bool dirty = true;

    private Preferences(BatchFiles files) => this.files = files;

    public Guid Guid { get; private set; } = Guid.NewGuid();

    /// <summary>The batch being filled.</summary>
    public ulong CurrentBatchIndex { get; set => Change(ref field, value); } = 1;

    /// <summary>No batch below this one waits to be sent.</summary>
    public ulong OldestBatchIndex { get; set => Change(ref field, value); }

    /// <summary>The oldest schema whose folder may still hold batches.</summary>
    public uint LastSchemaKnown { get; set => Change(ref field, value); } = Schemas.Current;

    /// <summary>Whatever the file does not give keeps its default.</summary>
    public static Preferences Build(BatchFiles files)
    {
        var preferences = new Preferences(files);
        try
        {
            preferences.Read();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            LogHelper.LogException(exception, "Preferences - Read prefs failed");
        }

        preferences.FixLateCurrentBatchIndex();
        preferences.OldestBatchIndex = Math.Min(preferences.OldestBatchIndex, preferences.CurrentBatchIndex);
        return preferences;
    }

    /// <summary>Writes the file if anything has changed. A write that fails is not tried again before the next change.</summary>
    public bool Write()
    {
        if (!dirty)
        {
            return true;
        }

        dirty = false;
        try
        {
            // In place and unflushed: this runs within a frame, and a damaged file is mended from the batch files.
            using var writer = new BinaryWriter(File.OpenWrite(files.PreferencesFilePath));
            writer.Write(FormatVersion);
            writer.Write(Guid.ToByteArray());
            writer.Write(CurrentBatchIndex);
            writer.Write(OldestBatchIndex);
            writer.Write(LastSchemaKnown);
            writer.Flush();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogHelper.LogException(exception, "Preferences - Write failed");
            return false;
        }
    }

    private void Read()
    {
        if (!File.Exists(files.PreferencesFilePath))
        {
            return;
        }

        using var reader = new BinaryReader(File.OpenRead(files.PreferencesFilePath));
        var version = reader.ReadUInt16();
        if (version is not (1 or FormatVersion))
        {
            LogHelper.LogError($"Preferences - Cannot read preferences version {version}");
            return;
        }

        Guid = new Guid(reader.ReadBytes(16));
        CurrentBatchIndex = reader.ReadUInt64();
        OldestBatchIndex = reader.ReadUInt64();
        LastSchemaKnown = version == 1 ? Schemas.Oldest : reader.ReadUInt32();
    }

    /// <summary>Moves past every file that an earlier run left, gaps included, so that no new batch overwrites one.</summary>
    private void FixLateCurrentBatchIndex()
    {
        try
        {
            CurrentBatchIndex = files.StoredIndices().Select(index => index + 1).Append(CurrentBatchIndex).Max();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The writes to that folder will fail too, and say so.
        }
    }

    private void Change<T>(ref T storage, T value)
    {
        dirty |= !EqualityComparer<T>.Default.Equals(storage, value);
        storage = value;
    }
}
