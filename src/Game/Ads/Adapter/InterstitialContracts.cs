using Ad.Services.Common;

namespace Ad.Interstitial;

public sealed record AdInterstitialInfo(string AdUnit, AdInfo AdInfo, WaterfallInfo WaterfallInfo = default)
    : FullScreenAdInfo(AdUnit, AdInfo, WaterfallInfo);

public sealed record AdInterstitialError(AdInterstitialInfo AdInfo, string Error, int Code)
    : FullScreenAdError<AdInterstitialInfo>(AdInfo, Error, Code);

public interface IAdInterstitialService : IFullScreenAdService
{
    bool IsAdReadyToShow();
}

/// <summary>For a network that reports each interstitial it has cached. Ours does not.</summary>
public interface IAdInterstitialCachedStream : IStream<AdInterstitialInfo>;

public interface IAdInterstitialShownStream : IStream<AdInterstitialInfo>;

/// <summary>An interstitial was closed or, with an error, failed to show.</summary>
public interface IAdInterstitialHiddenStream : IStream<(AdInterstitialInfo Info, AdInterstitialError? Error)>;

public interface IAdInterstitialErrorStream : IStream<AdInterstitialError>;

public interface IAdInterstitialSkippedStream : ISkippedStream<AdInterstitialInfo>;
