namespace Engine.Storage;

/// <summary>Says in one line, fit for the player, why the game cannot use a folder.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>Where a run keeps everything that it saves.</summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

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
            throw new DataFolderException($"Cannot write to the data folder {Path}: {exception.Message}", exception);
        }

        try
        {
            return new FileStream(PathOf("running.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new DataFolderException($"Cannot lock the data folder {Path}: {exception.Message}", exception);
        }
        catch (IOException exception)
        {
            throw new DataFolderException($"Another game is already using the data folder {Path}.", exception);
        }
    }
}
