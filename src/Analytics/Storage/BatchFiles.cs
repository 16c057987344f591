using System.Globalization;

namespace Tavrel.Analytics.Storage;

/// <summary>Where the logger's files lie, and the lock that keeps its two loops from using them at once.</summary>
internal sealed class BatchFiles(string rootPath, Lock fileLock, TimeSpan lockTimeout)
{
    public static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(5);

    public string PreferencesFilePath => Path.Combine(rootPath, "ia_prefs.dat");

    public string GetRootPathForSchema(uint schema) => schema == Schemas.Oldest ? rootPath : Path.Combine(rootPath, $"{schema}");

    public string GetBinaryFilePath(ulong index, uint schema) =>
        Path.Combine(GetRootPathForSchema(schema), $"ia_batch_{index % 100_000_000:D8}.bin");

    /// <summary>The index in the name of every batch file there is.</summary>
    public IEnumerable<ulong> StoredIndices() =>
        from folder in Schemas.Known.Select(GetRootPathForSchema).Where(Directory.Exists)
        from path in Directory.EnumerateFiles(folder, "ia_batch_*.bin")
        let digits = Path.GetFileNameWithoutExtension(path)["ia_batch_".Length..]
        where digits.Length == 8 && digits.All(char.IsAsciiDigit)
        select ulong.Parse(digits, CultureInfo.InvariantCulture);

    public void EnsureFolderForVersion(uint schema)
    {
        try
        {
            Directory.CreateDirectory(GetRootPathForSchema(schema));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogHelper.LogException(exception, "cannot create root folder");
        }
    }

    /// <summary>For worker threads only, so that no frame ever waits for the lock.</summary>
    public T WhileLocked<T>(Func<T> work, T whenTimedOut)
    {
        if (!fileLock.TryEnter(lockTimeout))
        {
            return whenTimedOut;
        }

        try
        {
            return work();
        }
        finally
        {
            fileLock.Exit();
        }
    }
}
