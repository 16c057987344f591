namespace Ad.AdMob;

public sealed class PreloadApiInterstitialAdMobManager(FullScreenFormat format, uint bufferSize)
    : PreloadApiAdMobManager(format, bufferSize);

public sealed class PreloadApiRewardedAdMobManager(FullScreenFormat format, uint bufferSize) : PreloadApiAdMobManager(format, bufferSize);

/// <summary>Leaves the loading to the network, which keeps a buffer of ads ready.</summary>
public abstract class PreloadApiAdMobManager(FullScreenFormat format, uint bufferSize) : IAdMobFormatManager
{
    public bool IsReady => format.Source.HasPreloadedAd(format.AdUnitId);

    public void StartLoadProcess() => format.Source.StartPreloading(format.AdUnitId, bufferSize);

    public string Show(string placement) =>
        format.Source.TakePreloadedAd(format.AdUnitId) is { } ad ? format.Show(ad, placement, closed: ad.Dispose, failed: ad.Dispose) : "";

    public void Dispose() => format.Source.StopPreloading(format.AdUnitId);
}
