using System.Text.Json.Serialization;

namespace Ad.Common.Config.AdMob;

/// <summary>The "ads" section of the settings: the usual configuration, and those of the experiment.</summary>
public sealed record AdMobConfigs(AdMobConfig Control, IReadOnlyList<AdMobConfig> Test);

/// <param name="UseCrashlytics">Whether crash reports name the ads that were loaded and shown.</param>
public sealed record AdMobConfig(
    string Name,
    AdUnitConfig Android,
    IReadOnlyList<string>? TestDevices = null,
    DebugGeographyRule DebugGeography = DebugGeographyRule.None,
    bool UseCrashlytics = true);

[JsonConverter(typeof(JsonStringEnumConverter<DebugGeographyRule>))]
public enum DebugGeographyRule
{
    None = 0,
    Europe = 1,
    RegulatedUSState = 2,
    Other = 3,
}

public sealed record AdUnitConfig(
    AdUnit BannerAdUnit,
    BannerFormat BannerFormat,
    AdUnit InterstitialAdUnit,
    PreloadApi InterstitialPreloadApi,
    AdUnit RewardedAdUnit,
    PreloadApi RewardedPreloadApi);

/// <param name="UseTestAdUnit">Uses the network's own test unit in place of <paramref name="Id"/>.</param>
public sealed record AdUnit([property: JsonPropertyName("adUnit")] string Id = "", bool UseTestAdUnit = false)
{
    public string IdOr(string testAdUnitId) => UseTestAdUnit ? testAdUnitId : Id;

    public override string ToString() => Id;
}

/// <summary>Whether the network keeps ads of a format ready by itself, and how many.</summary>
public readonly record struct PreloadApi(bool UsePreloadApi, uint NbAdsInCache)
{
    public static PreloadApi Of(int count) => new(count > 0, (uint)Math.Max(count, 0));
}
