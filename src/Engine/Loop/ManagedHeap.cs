using System.Runtime;

namespace Engine.Loop;

/// <summary>
/// Launch allocates tens of megabytes, and most of it lives: a collection in the middle of it only copies that about, and stops
/// every thread on the way to the first frame. So the collector waits until the first frame takes input, and once the first screen
/// is still, one collection makes the heap as small as it can be and hands the rest back to the system.
/// </summary>
public static class ManagedHeap
{
    // More than a launch allocates; past it, the collector simply takes up its work again.
    private const long LaunchAllowance = 128L << 20;

    public static void HoldCollectionsForLaunch(Log log)
    {
        try
        {
            if (!GC.TryStartNoGCRegion(LaunchAllowance))
            {
                log.Info("The collector could not hold off for launch");
            }
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            log.Info($"The collector cannot hold off for launch: {exception.Message}");
        }
    }

    public static void EndLaunch(Log log)
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
                log.Info("The collector held off for launch");
            }
        }
        catch (InvalidOperationException)
        {
            // Launch took more than its allowance, and the collector has gone back to work by itself.
            log.Info("The collector went back to work before launch was over");
        }
    }

    /// <summary>Compacts the heap and gives back the memory that it no longer needs. Tens of milliseconds: for a still screen.</summary>
    public static void GiveBack() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
