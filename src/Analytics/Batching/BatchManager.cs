using Google.FlatBuffers;
using Platform.Device;
using Tavrel.Analytics.Data;
using Tavrel.Analytics.Data.UserProperties;
using Tavrel.Analytics.Storage;

namespace Tavrel.Analytics.Batching;

/// <param name="IsClosed">These are the batch's final bytes; the next batch is open.</param>
internal sealed record PackedBatch(byte[] Bytes, ulong Index, bool IsClosed);

/// <summary>Owns the batch being filled and the user properties of the run, both under the batch lock.</summary>
internal sealed class BatchManager
{
    private static readonly TimeSpan PackLockTimeout = TimeSpan.FromSeconds(2);

    private readonly Lock batchLock = new();
    private readonly FlatBufferBuilder builder = new(20480);
    private readonly OrderedDictionary<(UserPropertyType, string?), UserPropertyOf> userProperties = [];
    private readonly ApplicationSettings application;
    private readonly DeviceHelper device;
    private readonly WallClock clock;
    private readonly string pseudoId;
    private BatchT batch;
    private bool hasEvents;

    public BatchManager(
        Preferences preferences, ApplicationSettings application, DeviceHelper device, WallClock clock, IEnumerable<UserPropertyOf> initial)
    {
        (Preferences, this.application, this.device, this.clock) = (preferences, application, device, clock);
        pseudoId = device.GetDevicePseudoId(preferences.Guid);
        foreach (var property in initial)
        {
            userProperties[property.Slot] = property;
        }

        batch = CreateNewBatch();
    }

    public Preferences Preferences { get; }

    /// <summary>A write has failed during this run. Every later batch says so.</summary>
    public bool DiskErrorReported { get; set; }

    /// <summary>The current batch holds something that its file does not.</summary>
    public bool DirtyWithFile { get; set; }

    public void AddEvent(Action<BatchT> append)
    {
        lock (batchLock)
        {
            append(batch);
            hasEvents = DirtyWithFile = true;
        }
    }

    /// <summary>Records a change in the current batch. The batch's snapshot keeps the old value; the next one has the new.</summary>
    public void SetUserProperty(UserPropertyOf property)
    {
        lock (batchLock)
        {
            if (!userProperties.TryGetValue(property.Slot, out var known) || !Equals(known.Value, property.Value))
            {
                userProperties[property.Slot] = property;
                (batch.UserPropertyChanged ??= []).Add(
                    new UserPropertyChangeT { UserProperty = property.Table, Ts = TimeHelper.GetTs(clock) });
                DirtyWithFile = true;
            }
        }
    }

    /// <summary>Each identifier joins the snapshot when it arrives. One that the device cannot give stays unset.</summary>
    public void RequestIdentifiers(IDeviceIdentifiers identifiers)
    {
        AddStartUserProperty(() => Task.FromResult(identifiers.GetAndroidId()), UserPropertyOf.Aid).Forget();
        AddStartUserProperty(identifiers.GetPersistentUuidAsync, UserPropertyOf.LocalId).Forget();
        AddStartUserProperty(identifiers.GetAmidAsync, UserPropertyOf.Amid).Forget();
        AddStartUserProperty(identifiers.GetAppSetIdAsync, UserPropertyOf.Asid).Forget();
        AddStartUserProperty(identifiers.GetGaidAsync, UserPropertyOf.Gaid).Forget();
    }

    /// <summary>
    /// Serialises the current batch, closing it when asked to or when it has outgrown the size. A batch without events is neither.
    /// </summary>
    public PackedBatch? PrepareBatchToWrite(bool createNext, int maxSizeToCreateNext)
    {
        if (!batchLock.TryEnter(PackLockTimeout))
        {
            LogHelper.LogError("BatchManager - Locked mutex");
            return null;
        }

        try
        {
            return hasEvents ? Pack(createNext, maxSizeToCreateNext) : null;
        }
        finally
        {
            batchLock.Exit();
        }
    }

    private PackedBatch Pack(bool createNext, int maxSizeToCreateNext)
    {
        batch.DeviceStatus = device.GetDeviceStatus(Preferences, DiskErrorReported);
        batch.SaveTs = TimeHelper.GetTs(clock);
        builder.Clear();
        builder.Finish(Batch.Pack(builder, batch).Value);
        var bytes = builder.SizedByteArray();
        var packed = new PackedBatch(bytes, batch.BatchIndex, createNext || bytes.Length > maxSizeToCreateNext);

        // Cleared here and not after the write, which would hide what is recorded meanwhile.
        DirtyWithFile = false;
        if (packed.IsClosed)
        {
            Preferences.CurrentBatchIndex++;
            (batch, hasEvents) = (CreateNewBatch(), false);
        }

        return packed;
    }

    private BatchT CreateNewBatch() => new()
    {
        ApplicationId = application.Identifier,
        ApplicationVersion = application.Version,
        DevicePseudoId = pseudoId,
        BatchIndex = Preferences.CurrentBatchIndex,
        UserProperties = [.. userProperties.Values.Select(property => property.Table)],
        DeviceInfo = device.DeviceInfo,
        CreationTs = TimeHelper.GetTs(clock),
    };

    private async Task AddStartUserProperty(Func<Task<string>> request, Func<string, UserPropertyOf> create)
    {
        UserPropertyOf property;
        try
        {
            property = create(await request());
        }
        catch (Exception)
        {
            return;
        }

        lock (batchLock)
        {
            userProperties[property.Slot] = property;
            batch.UserProperties.Add(property.Table);
            DirtyWithFile = true;
        }
    }
}
