using System.Text.Json.Serialization;

namespace Ad.Common.Config;

public interface IAdConfig
{
    /// <summary>Whether the player must be able to reopen their privacy choices.</summary>
    bool? IsConsentFormApplicable { get; }
}

[JsonConverter(typeof(JsonStringEnumConverter<BannerFormat>))]
public enum BannerFormat
{
    Adaptive = 0,
    Format320X50 = 1,
    Format728X90 = 2,
    None = 3,
}

/// <summary>Numbered unlike <see cref="Banner.Position"/>: convert by name.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
