using Ad.AdMob.Data;
using Ad.Common.Config.AdMob;
using Platform.Ads;
using Platform.Diagnostics;

namespace Ad.AdMob;

/// <summary>Owns the one banner. Another size or position means a new one.</summary>
public sealed class BannerAdMobManager(IAdNetwork network, AdUnit adUnitData, AdFormatEvents events, ICrashReporter? crashReporter)
    : IDisposable
{
    private readonly Subject<float> heightChanged = new();
    private IBannerView? bannerView;
    private IDisposable? handlers;

    /// <summary>The height in pixels of each banner that has loaded.</summary>
    public Observable<float> OnAdHeightChanged => heightChanged;

    public void LoadBanner(BannerSize adSize, BannerAnchor adPosition)
    {
        ClearAdObject();
        var view = bannerView = network.CreateBanner(adUnitData.IdOr(network.TestBannerUnitId), adSize, adPosition);
        handlers = Disposable.Combine(
            view.Loaded.Subscribe(_ =>
            {
                heightChanged.OnNext(view.HeightInPixels);
                crashReporter.NoteResponse("banner_ad_response_id", view);
            }),
            view.Paid.Subscribe(value => events.OnAdRevenue.OnNext(value.ToAdRevenue(view.ToAdInfo()))),
            view.ImpressionRecorded.Subscribe(_ => events.OnAdDisplay.OnNext(view.ToAdInfo())),
            view.Clicked.Subscribe(_ => events.OnAdClicked.OnNext(view.ToAdInfo())));
        view.Load();
    }

    public void Show() => bannerView?.Show();

    public void Hide() => bannerView?.Hide();

    public void Dispose() => ClearAdObject();

    private void ClearAdObject()
    {
        handlers?.Dispose();
        bannerView?.Dispose();
        bannerView = null;
    }
}
