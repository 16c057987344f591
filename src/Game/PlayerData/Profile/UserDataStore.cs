using Common.IO;
using Engine.Storage;

namespace PlayerData;

/// <summary>
/// The two profile files, of the anonymous and of the signed-in player. Each save keeps the one before it, which takes over when the
/// newer file is damaged.
/// </summary>
public sealed class UserDataStore(IIoService io, DataFolder folder, FrameLoop loop, Random random, Localizer localizer)
{
    public const string AnonymousFileName = "user-defaults.json";
    public const string ConnectedFileName = "user-connected.json";

    /// <summary>A hundred times the largest profile that play makes: one beyond it is damaged, and would slow every save.</summary>
    public const int LargestProfile = 4 << 20;

    private const string OverruledFileName = ConnectedFileName + ".overruled";

    private readonly HashSet<string> reportedKeys = [];
    private readonly ReactiveProperty<DiskTrouble> saveTrouble = new(DiskTrouble.None);
    private UserData? unsaved;
    private bool hasWarnedOfSpareCopy;

    /// <summary>Stops the automatic saves, for the debug panel.</summary>
    public bool DontSave { get; set; }

    /// <summary>The language in use when the game was launched, which rules until the player picks one.</summary>
    internal Language SystemLanguage { get; } = UserData.ParseLanguage(localizer.Locale) ?? Language.en;

    internal FrameLoop Loop => loop;

    /// <summary>Why the profile could not be saved, until a save works again.</summary>
    public ReadOnlyReactiveProperty<DiskTrouble> SaveTrouble => saveTrouble;

    /// <summary>What the system said of the last save that failed.</summary>
    public string LastSaveError { get; private set; } = "";

    public string FolderPath => folder.Path;

    public static string PreviousOf(string path) => path + ".previous";

    public string GetPath(bool connected) => folder.PathOf(connected ? ConnectedFileName : AnonymousFileName);

    /// <summary>The stored profile of that kind, or a new one.</summary>
    public UserData Load(bool connected) => TryLoad(connected) ?? new UserData(this, [], connected);

    /// <summary>The stored profile of that kind, or null when there is none that can be read.</summary>
    public UserData? TryLoad(bool connected)
    {
        // Progress that the disk has refused so far is newer than the file.
        if (unsaved?.Connected == connected)
        {
            return FromFields(unsaved.Fields, connected);
        }

        var path = GetPath(connected);
        return Read(path, connected, isChanged: false) ?? Read(PreviousOf(path), connected, isChanged: true);
    }

    /// <summary>The size of a profile's fields in their text form, near enough to tell one that is far too large.</summary>
    public static long SizeOf(IEnumerable<KeyValuePair<string, object>> fields) => fields.Sum(field => field.Key.Length + field.Value switch
    {
        string text => text.Length,
        IReadOnlyList<long> numbers => numbers.Count * 20L,
        _ => 20,
    });

    /// <summary>A profile from the fields of a cloud document. It reaches its file at its first write.</summary>
    public UserData FromFields(IEnumerable<KeyValuePair<string, object>> fields, bool connected) =>
        new(this, fields.Where(field => ProfileJson.IsTyped(field.Value)).ToDictionary(), connected, isChanged: true);

    /// <summary>Copies a signed-in profile that another is about to replace to a file of its own, and says whether it could.</summary>
    public bool KeepAside(UserData overruled)
    {
        var path = OverruledPaths().First(path => !Path.Exists(path));
        if (io.SafeWriteFile(path, overruled.GetJsonData()).TryGetErr(out var error))
        {
            Debug.LogError($"The signed-in profile cannot be kept aside, so it is not replaced: {error.Message}");
            return false;
        }

        Debug.LogWarning($"Another save replaces the signed-in profile, which is kept as {path}.");
        return true;
    }

    /// <summary>
    /// A key that the load did not check holds what cannot be read: the file is set aside before a save can overwrite the value.
    /// </summary>
    internal void ReportUnreadable(UserData profile, string key, object stored)
    {
        if (!reportedKeys.Add(key))
        {
            return;
        }

        var path = GetPath(profile.Connected);
        var outcome = io.SafeSetFileAside(path).TryUnwrap(out var aside) ? $"the file is kept as {aside}" : "the file cannot be kept";
        Debug.LogError($"The profile's {key} holds {ProfileJson.Describe(stored)}, which cannot be read; {outcome}.");
    }

    internal string NewUserId()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    internal Result<Exception> Write(UserData profile, bool connected, bool flushLater = false)
    {
        var written = Write(GetPath(connected), profile.GetJsonData(), flushLater);
        if (connected == profile.Connected)
        {
            unsaved = written.IsOk ? null : profile;
            LastSaveError = written.TryGetErr(out var error) ? error.Message : LastSaveError;
            saveTrouble.Value = DiskTroubles.Of(written.IsOk ? null : error);
        }

        return written;
    }

    internal void DeleteFiles()
    {
        unsaved = null;
        var saves = new[] { GetPath(true), GetPath(false) }.SelectMany(path => new[] { PreviousOf(path), path });
        foreach (var path in saves.Concat(OverruledPaths().TakeWhile(Path.Exists)))
        {
            if (io.SafeDeleteFile(path).TryGetErr(out var error))
            {
                Debug.LogError($"Cannot delete {path}: {error.Message}");
            }
        }
    }

    // A spare copy that cannot be kept must not cost the save itself.
    private Result<Exception> Write(string path, string json, bool flushLater)
    {
        if (!io.SafeWriteFile(path, json, keepPreviousAs: PreviousOf(path), flushLater: flushLater).TryGetErr(out var error))
        {
            return Result<Exception>.Ok();
        }

        var written = io.SafeWriteFile(path, json, flushLater: flushLater);
        if (written.IsOk && !hasWarnedOfSpareCopy)
        {
            hasWarnedOfSpareCopy = true;
            Debug.LogWarning($"The profile is saved, but the one before it cannot be kept: {error.Message}");
        }

        return written;
    }

    private IEnumerable<string> OverruledPaths() =>
        Enumerable.Range(1, int.MaxValue).Select(number => folder.PathOf($"{OverruledFileName}-{number}"));

    // A value that cannot be read makes the whole file unreadable: played on, it would be overwritten by a default.
    private UserData? Read(string path, bool connected, bool isChanged)
    {
        if (new FileInfo(folder.PathOf(path)) is { Exists: true, Length: > LargestProfile } huge)
        {
            SetAside(path, $"it holds {huge.Length:N0} bytes, more than any profile can.");
            return null;
        }

        if (!io.SafeReadFileAndConvert(path, ProfileJson.Read).TryUnwrap(out var fields, out var error))
        {
            if (error is not FileNotFoundException)
            {
                SetAside(path, error.Message);
            }

            return null;
        }

        var profile = new UserData(this, fields, connected, isChanged);
        if (profile.UnreadableKeys.Count == 0 && profile.MissingKeys.Count == 0)
        {
            return profile;
        }

        var values = profile.UnreadableKeys.Select(key => $"{key} holds {ProfileJson.Describe(fields[key])}")
            .Concat(profile.MissingKeys.Select(key => $"{key} is missing"));
        SetAside(path, string.Join("; ", values));
        return null;
    }

    private void SetAside(string path, string reason)
    {
        var outcome = io.SafeSetFileAside(path).TryUnwrap(out var aside) ? $"was set aside as {aside}" : "could not be set aside";
        Debug.LogWarning($"The profile {path} cannot be read and {outcome}: {reason}");
    }
}
