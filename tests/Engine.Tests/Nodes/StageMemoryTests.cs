using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Tests.Nodes;

/// <summary>Reads the process's resident memory, which the rest of the tests, allocating beside it, would move.</summary>
[CollectionDefinition(nameof(StageMemoryTests), DisableParallelization = true)]
[Collection(nameof(StageMemoryTests))]
public sealed class StageMemoryTests : TestStage
{
    private const int Block = 64 * 1024;
    private const int Blocks = 512;

    [Fact]
    public void The_frame_after_a_screen_leaves_hands_the_native_memory_it_freed_back()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Stage.Resize(54, 96);
        var screen = new Canvas(Stage.BaseCamera).AddTo(Stage.Root);
        DrawnAt(0, 0);

        // What a screen held natively, freed in the middle of the heap, where the allocator would keep it.
        var held = Enumerable.Range(0, Blocks).Select(_ => Touched(Marshal.AllocHGlobal(Block))).ToList();
        var top = Marshal.AllocHGlobal(Block);
        held.ForEach(Marshal.FreeHGlobal);
        screen.Destroy();
        var before = ResidentBytes();

        DrawnAt(0, 0);
        var after = ResidentBytes();
        Marshal.FreeHGlobal(top);

        Assert.True(before - after > Blocks * Block / 2, $"{(before - after) >> 20} MB handed back");
    }

    private static IntPtr Touched(IntPtr block)
    {
        Marshal.Copy(new byte[Block], 0, block, Block);
        return block;
    }

    private static long ResidentBytes() => 1024 * long.Parse(File.ReadLines("/proc/self/smaps_rollup")
        .First(line => line.StartsWith("Rss:", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
