using Engine.Assets;

namespace Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    [Fact]
    public void AnAssetArrivesOnALaterTurnAndIsDisposedWhenReleased()
    {
        using var time = new VirtualTime();
        var assets = new AssetCatalog(time.Loop);
        assets.Add("View", () => new BooleanDisposable());

        var loading = assets.LoadAsync<BooleanDisposable>("View");
        Assert.False(loading.IsCompleted);
        var asset = time.Await(loading);
        Assert.Equal(["View"], assets.Loaded);

        assets.Release(asset);
        Assert.True(asset.IsDisposed);
        Assert.Empty(assets.Loaded);
    }

    [Theory]
    [InlineData("Unknown")]
    [InlineData("Withdrawn")]
    [InlineData("Broken")]
    [InlineData("Number")]
    public void AFailedLoadNamesItsAddress(string address)
    {
        using var time = new VirtualTime();
        var assets = new AssetCatalog(time.Loop);
        assets.Add("Withdrawn", () => "text").Dispose();
        assets.Add("Broken", () => "hidden by the next entry");
        assets.Add("Broken", () => throw new IOException());
        assets.Add("Number", () => 1);

        Assert.Contains(address, Assert.Throws<AssetLoadException>(() => time.Await(assets.LoadAsync<string>(address))).Message);
    }
}
