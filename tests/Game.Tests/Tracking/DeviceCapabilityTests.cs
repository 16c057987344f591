using Engine.Storage;
using Game.Tests.Ads;
using StandIns.Ads;
using StandIns.Device;
using Tavrel.Performance;
using static Tavrel.Performance.DeviceCapability;

namespace Game.Tests.Tracking;

public sealed class DeviceCapabilityTests
{
    // The hash of "abc" is 90015098.
    [Theory]
    [InlineData("", Category.Other, 0)]
    [InlineData("04 09 90015098  03 09 00000000", Category.Other, 0)]
    [InlineData("03 00 90015098  03 09 90015098  03", Category.NoBanner, 0)]
    [InlineData("03 09 90015098", Category.Excluded, 0)]
    [InlineData("03 09 9001", Category.Other, 1)]
    [InlineData(null, Category.Other, 2)]
    public void TheListDecidesWhichAdsADeviceGetsAndIsReadOnceAVersion(string? list, Category expected, int errorsInTwoRuns)
    {
        var runs = 0;
        using var game = AdGame.Start(script: game =>
        {
            var path = game.Get<DeviceCapability>().ListPath = game.Folder.PathOf($"list-{runs}.bin");
            game.Get<DeviceInfo>().Model = "abc";
            if (runs++ == 0 && list != null)
            {
                File.WriteAllBytes(path, Convert.FromHexString(list.Replace(" ", "")));
            }
        });

        game.Restart().Wait(0.3);

        Assert.Equal(expected, game.Get<DeviceCapability>().GetDeviceCategorySync());
        Assert.Equal(errorsInTwoRuns, game.Errors.Count);
        Assert.Equal(expected == Category.Other, game.FindAll<BannerStrip>().Count > 0);
        Assert.Equal(expected != Category.Excluded, game.Ads.RewardedReady.CurrentValue);
    }

    [Fact]
    public void ANewVersionForgetsTheStoredCategory()
    {
        using var game = AdGame.Start(script: game =>
        {
            game.Get<Preferences>().SetString(DeviceCapabilityVersionKey, "0.9");
            game.Get<Preferences>().SetInt(DeviceCapabilityResultKey, (int)Category.Excluded);
        });

        Assert.Equal(Category.Other, game.Get<DeviceCapability>().GetDeviceCategorySync());
    }
}
