using System.Runtime.InteropServices;

namespace StandIns.Device;

/// <summary>
/// Keeps the C allocator of Linux from giving each thread that draws, decodes or writes a heap of its own. Every such heap keeps
/// what it once held, and a long game grew by a little each level that way.
/// </summary>
internal static class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;

    /// <summary>Takes effect for heaps made from now on, so it is asked for before the window and the workers start.</summary>
    public static void LimitArenas(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (mallopt(ArenaMaxOption, Arenas) == 0)
            {
                log.Info("The C allocator keeps its own count of heaps");
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"The C allocator cannot be tuned here: {exception.Message}");
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);
}
