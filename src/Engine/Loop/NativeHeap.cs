using System.Runtime.InteropServices;

namespace Engine.Loop;

/// <summary>
/// Tunes the C allocator of Linux, which holds the pixels, paths and glyphs of the drawing library, for a long game. Left alone, it
/// gives each thread that draws, decodes or writes a heap of its own, and keeps what is freed in the middle of a heap, such as the
/// pictures of a screen that has gone, for good. Both made a long game grow by a little every level.
/// </summary>
public static class NativeHeap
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

    /// <summary>Hands the whole free pages inside the heaps back to the system. Cheap enough to call when a screen is let go.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel: there is nothing to ask it.
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);
}
