using System.IO.MemoryMappedFiles;

namespace Engine.Tests.Loop;

public sealed class ProgramPagesTests
{
    private const int Size = 1 << 20;

    [Fact]
    public void PagesThatTheProcessNeverChangedGoBackAndComeBackAsTheyWereWhileChangedOnesStay()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder.PathOf("code"), [.. Enumerable.Range(0, Size).Select(index => (byte)(index * 7))]);
        File.WriteAllBytes(folder.PathOf("data"), new byte[Size]);
        using var code = MemoryMappedFile.CreateFromFile(folder.PathOf("code"), FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var data = MemoryMappedFile.CreateFromFile(folder.PathOf("data"), FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        using var codeView = code.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        using var dataView = data.CreateViewAccessor(0, 0, MemoryMappedFileAccess.CopyOnWrite);
        var sum = Sum(codeView);
        dataView.Write(Size / 2, (byte)42);
        Assert.Equal(Size / 1024, ProgramPages.Held(folder.Path).Unchanged);

        var given = ProgramPages.GiveBack(new Log(), folder.Path);

        Assert.Equal(1, given);
        Assert.Equal(0, ProgramPages.Held(folder.Path).Unchanged);
        Assert.Equal(sum, Sum(codeView));
        Assert.Equal(42, dataView.ReadByte(Size / 2));
    }

    private static long Sum(MemoryMappedViewAccessor view)
    {
        var sum = 0L;
        for (var offset = 0; offset < Size; offset += 512)
        {
            sum += view.ReadByte(offset);
        }

        return sum;
    }
}
