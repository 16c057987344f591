namespace Platform.Ads;

/// <summary>An advertising network. Its answers and events arrive on the main thread, never inside the call that caused them.</summary>
public interface IAdNetwork
{
    IFullScreenAdSource Interstitials { get; }

    IFullScreenAdSource RewardedVideos { get; }

    string TestBannerUnitId { get; }

    /// <summary>Answers how each of the network's own suppliers stands.</summary>
    Task<IReadOnlyList<AdSupplierStatus>> InitializeAsync();

    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerAnchor anchor);

    /// <summary>Opens the network's own report, and ends when it is closed or could not open.</summary>
    Task<AdError?> OpenInspectorAsync();
}

/// <summary>The ads of one full-screen format: loaded one by one, or taken from a buffer that the network keeps full.</summary>
public interface IFullScreenAdSource
{
    string TestAdUnitId { get; }

    /// <summary>An ad, an error, or neither.</summary>
    Task<(IFullScreenAd? Ad, AdError? Error)> LoadAsync(string adUnitId);

    void StartPreloading(string adUnitId, uint bufferSize);

    void StopPreloading(string adUnitId);

    bool HasPreloadedAd(string adUnitId);

    IFullScreenAd? TakePreloadedAd(string adUnitId);
}

public sealed record AdError(int Code, string Message);

public sealed record AdSupplierStatus(string Name, bool IsReady);

public enum BannerSize
{
    /// <summary>As wide as the screen, and as tall as the network likes.</summary>
    Adaptive,
    Standard320X50,
    Leaderboard728X90,
}

public enum BannerAnchor
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
