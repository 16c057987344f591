namespace Ad.Initialization;

public interface IAdInitializationService
{
    /// <summary>Starts the network, once in a run.</summary>
    /// <param name="experimentIndex">Which test configuration to use; below 0, the control one.</param>
    /// <param name="interstitialPreloadingCacheCount">How many the network keeps ready; with 0 we load them one by one.</param>
    void InitializeAds(
        bool forceLimitedDevice, int experimentIndex, int interstitialPreloadingCacheCount, int rewardedPreloadingCacheCount);

    /// <summary>Opens the network's inspector.</summary>
    void ShowSdkReport();

    void SetUserId(string userId);
}

/// <summary>Each subscriber hears once that the network is initialised.</summary>
public interface IAdInitializedStream : IStream<Unit>;
