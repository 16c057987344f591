using Ad.Interstitial;
using Ad.Services.Common;

namespace Ad.Services.Interstitial;

/// <param name="Hash">The impression id.</param>
public sealed record InterstitialRequest(string Placement, int Id, string Hash) : IAdRequest
{
    public static InterstitialRequest None { get; } = new("", -1, "") { HasValue = false };

    public bool HasValue { get; private init; } = true;

    public override string ToString() => AdText.Of(new { HasValue, Placement, Id, Hash });
}

/// <summary>The default has no value: the interstitial did not fail.</summary>
public readonly record struct InterstitialErrorInfo(string? ErrorDescription, int ErrorCode)
{
    public bool HasValue { get; } = true;
}

/// <summary>What the network reported about an interstitial, with the request that it answers.</summary>
public sealed record InterstitialInfo(
    string AdUnit,
    string Placement,
    string Hash,
    AdInfo AdInfo,
    WaterfallInfo WaterfallInfo,
    InterstitialErrorInfo ErrorInfo)
{
    public static InterstitialInfo Build(InterstitialRequest request, AdInterstitialInfo info, AdInterstitialError? error = null)
    {
        var errorInfo = error == null ? default : new InterstitialErrorInfo(error.Error, error.Code);
        return new(info.AdUnit, request.Placement, request.Hash, info.AdInfo, info.WaterfallInfo, errorInfo);
    }

    public static InterstitialInfo Build(AdInterstitialInfo info, AdInterstitialError? error = null) =>
        Build(InterstitialRequest.None, info, error);

    public override string ToString() => AdText.Of(new { AdUnit, Placement, AdInfo, WaterfallInfo, ErrorInfo });
}

public sealed record InterstitialError(InterstitialInfo AdInfo, string Error)
{
    public static InterstitialError Build(InterstitialRequest request, AdInterstitialError error) =>
        new(InterstitialInfo.Build(request, error.AdInfo), error.Error);

    public override string ToString() => AdText.Of(new { AdInfo, Error });
}
