using System.Runtime.InteropServices;

namespace Engine.Loop;

/// <summary>
/// Tunes the C allocator of Linux, which holds the pixels, paths and glyphs of the drawing library, for a long game. Left alone, it
/// gives each thread that draws, decodes or writes a heap of its own, keeps what is freed in the middle of a heap, such as the
/// pictures of a screen that has gone, for good, and once a large block has been freed puts the next ones of its size inside the
/// heap, between small blocks that outlive them. All of it made a long game grow by a little every level.
/// </summary>
public static class NativeHeap
{
    private const int ArenaMaxOption = -8;
    private const int Arenas = 2;
    private const int MapThresholdOption = -3;

    /// <summary>Blocks of this size and more, such as the pixels of a picture, are mapped alone and go back to the system when freed.</summary>
    private const int MapThreshold = 128 << 10;

    /// <summary>Takes effect for heaps made from now on, so it is asked for before the window and the workers start.</summary>
    public static void Tune(Log log)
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

            if (mallopt(MapThresholdOption, MapThreshold) == 0)
            {
                log.Info("The C allocator keeps its own size for blocks mapped alone");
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
