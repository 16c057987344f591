using Ad.Initialization;
using Ad.Interstitial;
using Ad.Rewarded;

namespace Ad.AdMob;

/// <summary>One full-screen format. It is armed once it has been enabled and the network is up, and drops requests until then.</summary>
public abstract class AdMobFullScreenController<TInfo>(
    AdMobNetwork network, IAdInitializedStream initialized, ISkippedStream<TInfo> skipped)
    : AbstractController, IFullScreenAdService
{
    private readonly Subject<bool> enabledStream = new();

    /// <summary>Null until armed.</summary>
    protected AdMobAdManager? Manager { get; private set; }

    public void Enabled(bool enabled) => enabledStream.OnNext(enabled);

    public void Show(string placement, string hash)
    {
        if (Manager != null && ShowAd(Manager, placement) == "")
        {
            skipped.Skipped("");
        }
    }

    protected override void InitializeController() => enabledStream.WhereTrue()
        .CombineLatest(initialized.Values, (_, _) => network.Instance!)
        .Take(1)
        .Subscribe(manager => Load(Manager = manager))
        .AddTo(Disposable);

    protected abstract void Load(AdMobAdManager manager);

    /// <inheritdoc cref="IAdMobFormatManager.Show"/>
    protected abstract string ShowAd(AdMobAdManager manager, string placement);
}

public sealed class AdMobInterstitialController(
    AdMobNetwork network, IAdInitializedStream initialized, IAdInterstitialSkippedStream skipped)
    : AdMobFullScreenController<AdInterstitialInfo>(network, initialized, skipped), IAdInterstitialService
{
    public bool IsAdReadyToShow() => Manager is { IsInterstitialReady: true };

    protected override void Load(AdMobAdManager manager) => manager.LoadInterstitial();

    protected override string ShowAd(AdMobAdManager manager, string placement) => manager.ShowInterstitial(placement);
}

public sealed class AdMobRewardedController(AdMobNetwork network, IAdInitializedStream initialized, IAdRewardedSkippedStream skipped)
    : AdMobFullScreenController<AdRewardedInfo>(network, initialized, skipped), IAdRewardedService
{
    protected override void Load(AdMobAdManager manager) => manager.LoadRewarded();

    protected override string ShowAd(AdMobAdManager manager, string placement) => manager.ShowRewarded(placement);
}
