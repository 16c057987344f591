namespace Ad.AdMob;

/// <summary>Leaves the loading of either format to the network, which keeps a buffer of ads ready.</summary>
public sealed class PreloadApiAdMobManager(FullScreenFormat format, uint bufferSize) : IAdMobFormatManager
{
    public bool IsReady => format.Source.HasPreloadedAd(format.AdUnitId);

    public void StartLoadProcess() => format.Source.StartPreloading(format.AdUnitId, bufferSize);

    public string Show(string placement) =>
        format.Source.TakePreloadedAd(format.AdUnitId) is { } ad ? format.Show(ad, placement, closed: ad.Dispose, failed: ad.Dispose) : "";

    public void Dispose() => format.Source.StopPreloading(format.AdUnitId);
}
