using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>Saves a file so that a crash at any moment leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)"/>
    public static void Write(string path, string text, string? keepPreviousAs = null) =>
        Write(path, Encoding.UTF8.GetBytes(text), keepPreviousAs);

    /// <summary>Creates the folder if need be. What the file held until now moves to <paramref name="keepPreviousAs"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content, string? keepPreviousAs = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        if (keepPreviousAs != null && File.Exists(path))
        {
            File.Replace(temporary, path, keepPreviousAs);
        }
        else
        {
            File.Move(temporary, path, overwrite: true);
        }

        FlushFolder(folder);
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

        var flushed = Posix.fsync(descriptor) == 0;
        var error = Marshal.GetLastPInvokeError();
        Posix.close(descriptor);
        if (!flushed)
        {
            throw new IOException($"The folder {folder} cannot be flushed to disk: {Marshal.GetPInvokeErrorMessage(error)}", error);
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
