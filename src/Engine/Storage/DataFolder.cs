namespace Engine.Storage;

/// <summary>Says in one line, fit for the player, why the game cannot use a folder.</summary>
public sealed class DataFolderException(string message, Exception? cause, string path, bool isInUse = false) : Exception(message, cause)
{
    /// <summary>The folder that could not be used.</summary>
    public string FolderPath { get; } = path;

    /// <summary>True when another game holds the folder; otherwise the folder cannot be written, for <see cref="Trouble"/>.</summary>
    public bool IsInUse { get; } = isInUse;

    public DiskTrouble Trouble => DiskTroubles.Of(InnerException);
}

/// <summary>Where a run keeps everything that it saves.</summary>
public sealed class DataFolder(string path)
{
    private const string LockName = "running.lock";

    private readonly List<string> repairs = [];

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>What <see cref="Claim"/> found in the way and set aside, for the log.</summary>
    public IReadOnlyList<string> Repairs => repairs;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Creates the folder and keeps other games out of it until disposed, or until the process ends in any way.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another game holds it.</exception>
    public IDisposable Claim()
    {
        try
        {
            Directory.CreateDirectory(Path);
            File.Create(PathOf($"{Guid.NewGuid():N}.tmp"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot write to the data folder {Path}: {exception.Message}", exception, Path);
        }

        var lockPath = PathOf(LockName);
        try
        {
            SetAsideIfFolder(lockPath);
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new DataFolderException($"Cannot lock the data folder {Path}: {exception.Message}", exception, Path);
        }
        catch (IOException exception)
        {
            throw new DataFolderException($"Another game is already using the data folder {Path}.", exception, Path, isInUse: true);
        }
    }

    /// <summary>A folder where the game keeps one of its files is nobody's: it moves aside, and the file takes its place.</summary>
    public void SetAsideIfFolder(string file)
    {
        if (Directory.Exists(file))
        {
            repairs.Add($"A folder stood in the place of {file} and was set aside as {AtomicFile.SetAside(file)}.");
        }
    }
}
