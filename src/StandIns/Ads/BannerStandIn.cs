using Platform.Ads;
using UiToolkit;

namespace StandIns.Ads;

/// <summary>A slim strip along the top or bottom edge, which the stage's safe insets keep the views clear of.</summary>
public sealed class BannerStandIn(string adUnitId, BannerSize size, BannerAnchor anchor, AdNetworkStandIn network, Stage stage)
    : ServedAdStandIn(adUnitId, priceMicros: 400), IBannerView
{
    private readonly Subject<Unit> loaded = new();
    private readonly Subject<Unit> clicked = new();
    private IDisposable? following;
    private BannerStrip? strip;
    private bool isHidden;
    private bool isLoaded;

    public float HeightInPixels => Extent.Y * stage.PixelsPerUnit;

    public Observable<Unit> Loaded => loaded;

    public Observable<Unit> Clicked => clicked;

    private Vector2 Extent => size switch
    {
        BannerSize.Standard320X50 => new(320, 50),
        BannerSize.Leaderboard728X90 => new(728, 90),
        _ => new(0, 44),
    };

    private Vector2 Place => anchor switch
    {
        BannerAnchor.Top => Anchor.Top,
        BannerAnchor.Bottom => Anchor.Bottom,
        BannerAnchor.TopLeft => Anchor.TopLeft,
        BannerAnchor.TopRight => Anchor.TopRight,
        BannerAnchor.BottomLeft => Anchor.BottomLeft,
        BannerAnchor.BottomRight => Anchor.BottomRight,
        _ => Anchor.Center,
    };

    public void Load() => following ??= stage.Loop.Update.Subscribe(Follow);

    public void Show() => isHidden = false;

    public void Hide() => isHidden = true;

    public override void Dispose()
    {
        base.Dispose();
        following?.Dispose();
        Remove();
    }

    private void Follow()
    {
        var isServed = network.HasBanners && network.IsOnline;
        if (isServed && !isLoaded)
        {
            isLoaded = true;
            loaded.OnNext(Unit.Default);
        }

        if (!isServed || isHidden)
        {
            Remove();
        }
        else if (strip == null)
        {
            strip = new BannerStrip(Extent, Place).AddTo(stage.Root);
            strip.Banner.Clicked.Subscribe(clicked.OnNext);
            stage.SafeInsets = new Insets(Top: Place.Y == 1 ? Extent.Y : 0, Bottom: Place.Y == 0 ? Extent.Y : 0);
            RecordImpression();
        }
    }

    private void Remove()
    {
        if (strip != null)
        {
            strip.Destroy();
            strip = null;
            stage.SafeInsets = default;
        }
    }
}

public sealed class BannerStrip : Canvas
{
    /// <param name="extent">A width of 0 spans the window.</param>
    public BannerStrip(Vector2 extent, Vector2 place) : base(sortingOrder: int.MaxValue - 2)
    {
        var notice = new Label(Texts.TestAds.Banner, Theme.Caption with { Color = Theme.Sand.Face, MaxLines = 1 });
        Banner.With(new Box(Theme.Night.Lip).Fill(), notice.Fill(Insets.Symmetric(Theme.Gap, 0))).Sized(extent.X, extent.Y).At(place);
        Add(extent.X == 0 ? Banner.FillWidth() : Banner);
    }

    public Button Banner { get; } = new();
}
