using Ad.Services.Common;

namespace Ad.Impression;

/// <summary>One paid impression.</summary>
/// <param name="Revenue">In millionths of the currency.</param>
public sealed record AdMobRevenueInfo(
    string AdUnit,
    AdType AdType,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    double Revenue,
    string Precision,
    string CurrencyCode)
{
    public string AdFormat => AdFormats.NameOf(AdType, last: AdType.Rewarded);

    public override string ToString() =>
        AdText.Of(new { AdUnit, AdFormat, NetworkName, NetworkPlacement, Placement, Revenue, Precision, CurrencyCode });
}

/// <summary>A paid impression of a network that this build does not use. Attribution accepts it all the same.</summary>
public sealed record AppLovinRevenueInfo(
    string AdUnit,
    AdType AdType,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    string Precision)
{
    public string AdFormat => AdFormats.NameOf(AdType, last: AdType.MRec);

    public override string ToString() =>
        AdText.Of(new { AdUnit, AdFormat, NetworkName, NetworkPlacement, Placement, CreativeIdentifier, Revenue, Precision });
}

public interface IAdMobAdImpressionStream : IStream<AdMobRevenueInfo>;

file static class AdFormats
{
    public static string NameOf(AdType type, AdType last) => type >= AdType.Banner && type <= last
        ? type.ToString().ToLowerInvariant()
        : throw new ArgumentOutOfRangeException(nameof(type), type, null);
}
