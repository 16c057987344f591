using Ad.Services.Common;

namespace Ad;

/// <summary>What an adapter says about a full-screen ad. It does not know which request the ad answers.</summary>
public abstract record FullScreenAdInfo(string AdUnit, AdInfo AdInfo, WaterfallInfo WaterfallInfo)
{
    public sealed override string ToString() => AdText.Of(new { AdUnit, WaterfallInfo, AdInfo });
}

/// <summary>A full-screen ad failed to show, with the network's message and code.</summary>
public abstract record FullScreenAdError<TInfo>(TInfo AdInfo, string Error, int Code)
{
    public string ErrorInfo { get; init; } = "";

    public string CodeString { get; init; } = "";

    public sealed override string ToString() => AdText.Of(new { AdInfo, Error, ErrorInfo, Code, CodeString });
}

/// <summary>What the service layer asks of a network for one full-screen format.</summary>
public interface IFullScreenAdService
{
    /// <summary>The first true lets the network start loading, which it then does for the rest of the run.</summary>
    void Enabled(bool enabled);

    /// <summary>Shows an ad now if one is ready, and otherwise reports a skip.</summary>
    void Show(string placement, string hash);
}

/// <summary>Requests that were not shown. They are reported inside the call that made them.</summary>
public interface ISkippedStream<TInfo> : IStream<TInfo>
{
    void Skipped(string adUnit);
}
