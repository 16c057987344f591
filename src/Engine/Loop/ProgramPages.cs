using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Loop;

/// <summary>
/// Gives back the pages of the program's own code and read-only data, and those of the libraries beside it, once its first screen
/// is still. Launch touches code all over them, and the system maps each touched page with its neighbours; a still screen needs
/// few. The pages stay in the system's file cache, so those that a later screen needs come back at the cost of a soft fault,
/// without a read from disk. Only mappings that the process cannot write and has never changed are given back.
/// </summary>
public static class ProgramPages
{
    private const int DontNeed = 4;
    private const string Listing = "/proc/self/smaps";

    /// <summary>The pages of a folder's files that the process holds now, and what it could give back of them, in kilobytes.</summary>
    public static (long Resident, long Unchanged) Held(string folder)
    {
        var (resident, unchanged) = (0L, 0L);
        foreach (var mapping in Mappings(folder))
        {
            resident += mapping.ResidentKilobytes;
            unchanged += mapping.IsUnchanged ? mapping.ResidentKilobytes : 0;
        }

        return (resident, unchanged);
    }

    /// <param name="folder">The program's own by default.</param>
    /// <returns>The megabytes given back; zero where the system has no such listing.</returns>
    public static double GiveBack(Log log, string? folder = null)
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        try
        {
            var given = 0L;
            foreach (var mapping in Mappings(folder ?? AppContext.BaseDirectory).Where(mapping => mapping.IsUnchanged))
            {
                if (madvise(mapping.Start, mapping.Length, DontNeed) == 0)
                {
                    given += mapping.ResidentKilobytes;
                }
            }

            var megabytes = given / 1024.0;
            log.Info(FormattableString.Invariant($"Gave back {megabytes:F1} MB of the program's pages"));
            return megabytes;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"The program's pages cannot be given back here: {exception.Message}");
            return 0;
        }
    }

    private static List<Mapping> Mappings(string folder)
    {
        var mappings = new List<Mapping>();
        Mapping? current = null;
        foreach (var line in File.ReadLines(Listing))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                var range = fields[0].Split('-');
                current = fields is [_, var access, _, _, _, var path, ..] && path.StartsWith(folder, StringComparison.Ordinal)
                    ? new Mapping(Hex(range[0]), Hex(range[1]), access.Contains('w', StringComparison.Ordinal))
                    : null;
                if (current != null)
                {
                    mappings.Add(current);
                }
            }
            else if (current != null && fields is [var name, var size, ..])
            {
                switch (name)
                {
                    case "Rss:":
                        current.ResidentKilobytes = long.Parse(size, CultureInfo.InvariantCulture);
                        break;
                    case "Anonymous:":
                        current.ChangedKilobytes = long.Parse(size, CultureInfo.InvariantCulture);
                        break;
                }
            }
        }

        return mappings;

        static nint Hex(string text) => (nint)long.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int madvise(nint address, nuint length, int advice);

    private sealed class Mapping(nint start, nint end, bool isWritable)
    {
        public nint Start => start;

        public nuint Length => (nuint)(end - start);

        public long ResidentKilobytes { get; set; }

        /// <summary>Pages that the process wrote, such as those that the loader relocated, which the file does not hold.</summary>
        public long ChangedKilobytes { get; set; }

        public bool IsUnchanged => !isWritable && ChangedKilobytes == 0;
    }
}
