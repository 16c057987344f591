using Common.IO;

namespace Foundation.Tests.IO;

public sealed class IoServiceTests : Bench
{
    [Fact]
    public void AnEncipheredFileHidesItsTextAndNeedsItsKey()
    {
        Assert.True(Io.SafeWriteFile("deep/token", "żółw secret", useEncryption: true).IsOk);

        Assert.DoesNotContain("secret", File.ReadAllText(Folder.PathOf("deep/token")));
        Assert.Equal("żółw secret", Io.SafeReadFile("deep/token", useEncryption: true).Unwrap());
        Assert.True(new IoService(Folder, new Cipher("another key 1234", "fedcba9876543210")).SafeReadFile("deep/token", true).IsErr);
    }

    [Fact]
    public void AMissingFileIsQuietlyTheDefaultAndADamagedOneIsKept()
    {
        Assert.Equal(7, Io.SafeReadFileAndConvertIfPresentOrDefault("count", int.Parse, () => 7));
        Assert.Empty(Logged);

        Io.SafeWriteFile("count", "seven");

        Assert.Equal(7, Io.SafeReadFileAndConvertIfPresentOrDefault("count", int.Parse, () => 7));
        Assert.Single(Logged);
        Assert.Equal("seven", File.ReadAllText(Folder.PathOf("count.damaged")));
    }
}
