namespace Common.IO;

/// <summary>
/// File operations that answer with a result and never throw. A relative path lies in the data folder. With encryption, the whole
/// text is enciphered.
/// </summary>
public interface IIoService
{
    /// <summary>The error is a <see cref="FileNotFoundException"/> when there is no such file.</summary>
    Result<string, Exception> SafeReadFile(string path, bool useEncryption = false);

    /// <summary>Replaces the file whole or not at all. What it held until now moves to <paramref name="keepPreviousAs"/>.</summary>
    /// <param name="flushLater">
    /// Flushes it to the disk off the main thread. It survives the process being killed all the same; a power cut before the flush may
    /// leave only the previous file.
    /// </param>
    Result<Exception> SafeWriteFile(
        string path, string text, bool useEncryption = false, string? keepPreviousAs = null, bool flushLater = false);

    Result<Exception> SafeDeleteFile(string path);

    /// <summary>Renames a file that cannot be read, so that nothing overwrites it. Answers its new path.</summary>
    Result<string, Exception> SafeSetFileAside(string path);
}

public static class IoServiceExtensions
{
    public static Result<T, Exception> SafeReadFileAndConvert<T>(
        this IIoService io, string path, Func<string, T?> deserializeFunc, bool useEncryption = false)
    {
        if (!io.SafeReadFile(path, useEncryption).TryUnwrap(out var text, out var error))
        {
            return error;
        }

        try
        {
            return deserializeFunc(text) ?? throw new InvalidDataException($"{path} holds nothing.");
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    /// <summary>The file's content, or the default when it is missing or damaged. A damaged file is set aside.</summary>
    public static T SafeReadFileAndConvertIfPresentOrDefault<T>(
        this IIoService io,
        string path,
        Func<string, T?> deserializeFunc,
        Func<T> defaultValueFunc,
        bool useEncryption = false,
        bool logException = true,
        bool logFileNotFoundException = false)
    {
        if (io.SafeReadFileAndConvert(path, deserializeFunc, useEncryption).TryUnwrap(out var value, out var error))
        {
            return value;
        }

        var isMissing = error is FileNotFoundException;
        if (isMissing ? logFileNotFoundException : logException)
        {
            Debug.LogError($"Cannot read {path}: {error.Message}");
        }

        if (!isMissing)
        {
            io.SafeSetFileAside(path);
        }

        return defaultValueFunc();
    }

    public static Result<Exception> SafeSerializeToStringAndWriteDataToFile<T>(
        this IIoService io, T data, Func<T, string> serializeFunc, string path, bool useEncryption = false)
    {
        try
        {
            return io.SafeWriteFile(path, serializeFunc(data), useEncryption);
        }
        catch (Exception exception)
        {
            return exception;
        }
    }
}
