using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>Saves a file so that a crash at any moment leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    private const int NoSuchFile = 2;

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?, bool)"/>
    public static void Write(string path, string text, string? keepPreviousAs = null, bool flush = true) =>
        Write(path, Encoding.UTF8.GetBytes(text), keepPreviousAs, flush);

    /// <summary>Creates the folder if need be. What the file held until now moves to <paramref name="keepPreviousAs"/>.</summary>
    /// <param name="flush">
    /// False leaves the flush to <see cref="Flush"/>, later. The new content survives the process being killed at once, but a power
    /// cut before the flush may damage it; the previous file is then what the disk holds.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? keepPreviousAs = null, bool flush = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(content);
            if (flush)
            {
                file.Flush(flushToDisk: true);
            }
        }

        if (keepPreviousAs != null && File.Exists(path))
        {
            File.Replace(temporary, path, keepPreviousAs);
        }
        else
        {
            File.Move(temporary, path, overwrite: true);
        }

        if (flush)
        {
            FlushFolder(folder);
        }
    }

    /// <summary>Brings a file that was written without a flush to the disk, with the rename that put it in place.</summary>
    /// <exception cref="IOException">The system refused the flush. A file that is gone since needs none.</exception>
    public static void Flush(string path)
    {
        var fullPath = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
        {
            if (File.Exists(fullPath))
            {
                using var file = new FileStream(fullPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                file.Flush(flushToDisk: true);
            }

            return;
        }

        var descriptor = Posix.open(fullPath, flags: 0);
        if (descriptor >= 0)
        {
            FlushAndClose(descriptor, $"file {fullPath}");
        }
        else if (Marshal.GetLastPInvokeError() is var error and not NoSuchFile)
        {
            throw new IOException($"The file {fullPath} cannot be flushed to disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        FlushFolder(Path.GetDirectoryName(fullPath)!);
    }

    /// <summary>Renames a file that cannot be read, so that no later save overwrites it. Answers its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
        {
            aside = $"{path}.damaged-{number}";
        }

        // Unlike File.Move, this also moves a folder that stands in the file's place.
        Directory.Move(path, aside);
        return aside;
    }

    // A rename lives in the folder, which a power cut may find unwritten although the file was flushed. Windows writes it through.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var descriptor = Posix.open(folder, flags: 0);
        if (descriptor < 0)
        {
            // A folder that may be written but not read cannot be flushed; the save itself stands.
            return;
        }

        FlushAndClose(descriptor, $"folder {folder}");
    }

    private static void FlushAndClose(int descriptor, string what)
    {
        var flushed = Posix.fsync(descriptor) == 0;
        var error = Marshal.GetLastPInvokeError();
        Posix.close(descriptor);
        if (!flushed)
        {
            throw new IOException($"The {what} cannot be flushed to disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int descriptor);

        [DllImport("libc")]
        public static extern int close(int descriptor);
    }
}
