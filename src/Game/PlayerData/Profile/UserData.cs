using System.Reflection;

namespace PlayerData;

/// <summary>
/// The player's profile: one dictionary of typed keys, saved as JSON. A key that is absent reads as its default; one whose value can
/// be read without doubt in another form (a number as text, 482.0) reads as that. Any other value is unreadable: the store finds such
/// keys at load and refuses the file, so that no default takes a balance's or a level's place. Each start-up makes a new object, so
/// whatever outlives a scene follows <c>IUserChangedStream</c>.
/// </summary>
public sealed partial class UserData
{
    public const string SaveCountKey = "save_count";

    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly UserDataStore store;
    private readonly Dictionary<string, object> dataDictionary;
    private TimeSpan? lastFailedWrite;
    private HashSet<string>? unreadableKeys;

    internal UserData(UserDataStore store, Dictionary<string, object> fields, bool connected, bool isChanged = false)
    {
        this.store = store;
        dataDictionary = fields;
        Connected = connected;
        IsChanged = isChanged;
        UnreadableKeys = FindUnreadableKeys();
        MissingKeys = FindMissingKeys();
        CompleteMinimalData();
        WriteAlwaysWrittenKeys();
        CountConsecutiveDays();
    }

    /// <summary>The keys that held a value which could not be read when the profile was made. The store refuses such a profile.</summary>
    public IReadOnlyCollection<string> UnreadableKeys { get; }

    /// <summary>True for the profile of a signed-in player.</summary>
    public bool Connected { get; }

    /// <summary>True while something has not reached the file.</summary>
    public bool IsChanged { get; private set; }

    /// <summary>True once the files are deleted: this profile must be neither written nor sent to the cloud again.</summary>
    public bool IsDeleted { get; private set; }

    public bool WelcomePackJustGiven { get; private set; }

    public long SaveCount => Math.Clamp(Get(SaveCountKey, 0L), 0, long.MaxValue - 1);

    /// <summary>A copy of the values as they are now, for the cloud document.</summary>
    public Dictionary<string, object> Fields => dataDictionary.Where(pair => ProfileJson.IsTyped(pair.Value)).ToDictionary();

    /// <summary>True for about a second after a failed write, so that the save of every frame does not hammer a full disk.</summary>
    internal bool IsWaitingToRetry => store.Loop.RealTime.Elapsed - lastFailedWrite < RetryInterval;

    /// <summary>Writes the file if anything has changed, and says whether it did. After a failure the profile stays changed.</summary>
    /// <param name="flushLater">Leaves the flush to the disk to another thread: the file is in place when this returns.</param>
    public bool Write(bool flushLater = false)
    {
        if (!IsChanged || IsDeleted)
        {
            return false;
        }

        var saveCount = SaveCount;
        dataDictionary[SaveCountKey] = saveCount + 1;
        if (store.Write(this, Connected, flushLater).TryGetErr(out var error))
        {
            if (lastFailedWrite == null)
            {
                Debug.LogError($"Cannot save the profile; trying again every second. {error.Message}");
            }

            dataDictionary[SaveCountKey] = saveCount;
            lastFailedWrite = store.Loop.RealTime.Elapsed;
            return false;
        }

        IsChanged = false;
        lastFailedWrite = null;
        return true;
    }

    /// <summary>Writes this profile as the signed-in player's. One left by an earlier sign-in is kept aside.</summary>
    public bool OverwriteConnected()
    {
        if (!Connected && store.TryLoad(connected: true) is { } earlier && !store.KeepAside(earlier))
        {
            return false;
        }

        var written = store.Write(this, connected: true);
        if (written.TryGetErr(out var error))
        {
            Debug.LogError($"Cannot save the signed-in profile: {error.Message}");
        }

        return written.IsOk;
    }

    /// <summary>Deletes the files of both the signed-in and the anonymous player.</summary>
    public void DeleteFiles()
    {
        IsDeleted = true;
        store.DeleteFiles();
    }

    public string GetPath(bool connected) => store.GetPath(connected);

    public string GetJsonData() => ProfileJson.Write(dataDictionary);

    public void DeleteSaveKey(string key) => IsChanged |= dataDictionary.Remove(key);

    private T Get<T>(string key, T fallback)
    {
        if (!dataDictionary.TryGetValue(key, out var stored))
        {
            return fallback;
        }

        if (stored is T value || ProfileJson.TryConvert(stored, out value))
        {
            return value;
        }

        return Unreadable(key, stored, fallback);
    }

    /// <summary>A level or a balance: a stored number beyond what the game can count is unreadable.</summary>
    private long GetCount(string key)
    {
        var count = GetLong(key);
        return count is >= 0 and <= int.MaxValue ? count : Unreadable(key, count, 0L);
    }

    private T Unreadable<T>(string key, object stored, T fallback)
    {
        if (unreadableKeys != null)
        {
            unreadableKeys.Add(key);
        }
        else
        {
            store.ReportUnreadable(this, key, stored);
        }

        return fallback;
    }

    // Reads every key that the game knows once, so that a damaged one shows before anything is played on top of it.
    private HashSet<string> FindUnreadableKeys()
    {
        unreadableKeys = [];
        foreach (var property in typeof(UserData).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            try
            {
                if (property.GetIndexParameters().Length == 0)
                {
                    property.GetValue(this);
                }
            }
            catch (TargetInvocationException exception)
            {
                // A reading that fails fails again where it is used, and says so there; the load goes on.
                Debug.LogException(exception.InnerException ?? exception);
            }
        }

        foreach (var language in Enum.GetValues<Language>())
        {
            GetFoundWords(language);
            GetBonusWordsInLevelCount(language);
            GetBonusWordsTotalCount(language);
            GetTotalFoundWordCount(language);
        }

        foreach (var type in Enum.GetValues<GameSaveType>())
        {
            GetSaveData(type);
        }

        var found = unreadableKeys;
        unreadableKeys = null;
        return found;
    }

    private bool GetBool(string key) => Get(key, false);

    private long GetLong(string key) => Get(key, 0L);

    private int GetInt(string key) => int.CreateSaturating(GetLong(key));

    private string GetString(string key) => Get(key, "");

    private void Set(string key, bool value) => Store(key, value);

    private void Set(string key, long value) => Store(key, value);

    private void Set(string key, string value) => Store(key, value);

    private void Store(string key, object value)
    {
        IsChanged |= !value.Equals(dataDictionary.GetValueOrDefault(key));
        dataDictionary[key] = value;
    }

    private CustomReactiveProperty<bool> ReactiveFlag(string key) => new(GetBool(key), value => Set(key, value));

    /// <summary>Levels, steps and amounts.</summary>
    private CustomReactiveProperty<long> ReactiveCount(string key) => new(GetCount(key), value => Set(key, value));

    private void CompleteMinimalData()
    {
        if (GetString(UserIdKey).Length == 0)
        {
            UserId = store.NewUserId();
        }

        if (!dataDictionary.ContainsKey(CoinsKey))
        {
            AccountBalance = GetWelcomePack();
            WelcomePackJustGiven = true;
        }
    }

    private void CountConsecutiveDays()
    {
        var today = store.Loop.WallClock.UtcNow.Date;
        if (LastDayPlayed != today)
        {
            ConsecutiveDaysPlayed = today > DateTime.MinValue && LastDayPlayed == today.AddDays(-1) ? ConsecutiveDaysPlayed + 1 : 1;
            LastDayPlayed = today;
        }
    }
}
