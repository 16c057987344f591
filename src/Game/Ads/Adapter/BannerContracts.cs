using Ad.Services.Common;

namespace Ad.Banner;

public enum Size
{
    BannerAuto = 0,
    BannerAdaptive = 1,
    Banner320X50 = 2,
    Banner300X250 = 3,
    Banner728X90 = 4,
}

public enum Position
{
    Bottom = 0,
    BottomLeft = 1,
    BottomRight = 2,
    Top = 3,
    TopLeft = 4,
    TopRight = 5,
}

public sealed record AdBannerInfo(string AdUnit, AdInfo AdInfo, int? Height = null, WaterfallInfo WaterfallInfo = default)
{
    public override string ToString() => AdText.Of(new { AdUnit, height = Height, WaterfallInfo, AdInfo });
}

public interface IAdBannerService
{
    Size Size { get; set; }

    void Show(Position position, Color? backgroundColor);

    void Hide();
}

/// <summary>A banner was displayed.</summary>
public interface IAdBannerLoadedStream : IStream<AdBannerInfo>;

public interface IAdBannerClickedStream : IStream<AdBannerInfo>;
