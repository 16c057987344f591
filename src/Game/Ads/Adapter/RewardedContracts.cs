using Ad.Services.Common;

namespace Ad.Rewarded;

public sealed record AdRewardedInfo(string AdUnit, AdInfo AdInfo, WaterfallInfo WaterfallInfo = default)
    : FullScreenAdInfo(AdUnit, AdInfo, WaterfallInfo)
{
    public static AdRewardedInfo None { get; } = new("", AdInfo.None);
}

public sealed record AdRewardedError(AdRewardedInfo AdInfo, string Error, int Code)
    : FullScreenAdError<AdRewardedInfo>(AdInfo, Error, Code);

public interface IAdRewardedService : IFullScreenAdService;

/// <summary>Whether the network holds a video: false first, then each change.</summary>
public interface IAdRewardedReadyStream : IStream<bool>;

/// <summary>For a network that reports each video it has fetched. Ours does not.</summary>
public interface IAdRewardedFetchedStream : IStream<AdRewardedInfo>;

public interface IAdRewardedShownStream : IStream<AdRewardedInfo>;

public interface IAdRewardedHiddenStream : IStream<AdRewardedInfo>;

/// <summary>The reward is earned.</summary>
public interface IAdRewardedCompletedStream : IStream<AdRewardedInfo>;

public interface IAdRewardedErrorStream : IStream<AdRewardedError>;

public interface IAdRewardedSkippedStream : ISkippedStream<AdRewardedInfo>;
