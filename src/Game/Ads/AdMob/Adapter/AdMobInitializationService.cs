using Ad.Common.Config.AdMob;
using Ad.Initialization;
using Tavrel.Performance;

namespace Ad.AdMob;

public sealed class AdMobInitializationService(AdMobNetwork network, AdMobConfigs configs, DeviceCapability deviceCapability)
    : AbstractController<AdMobInitializationService>, IAdInitializationService
{
    private readonly Subject<Wish> wantsToInitialize = new();
    private readonly ReactiveProperty<string> userIdProperty = new("");

    public Observable<string> UserIds => userIdProperty;

    // The device's own category says all that forceLimitedDevice could.
    public void InitializeAds(
        bool forceLimitedDevice, int experimentIndex, int interstitialPreloadingCacheCount, int rewardedPreloadingCacheCount) =>
        wantsToInitialize.OnNext(
            new(experimentIndex, PreloadApi.Of(interstitialPreloadingCacheCount), PreloadApi.Of(rewardedPreloadingCacheCount)));

    public void ShowSdkReport() => network.Instance?.ShowSdkReport();

    public void SetUserId(string userId) => userIdProperty.Value = userId;

    protected override void InitializeController() => wantsToInitialize
        .CombineLatest(deviceCapability.GetDeviceCategory().ToObservable(), (wish, category) => (wish, category))
        .Take(1)
        .Subscribe(both => Create(both.wish, both.category))
        .AddTo(Disposable);

    private void Create(Wish wish, DeviceCapability.Category category)
    {
        if ((wish.ExperimentIndex < 0 ? configs.Control : configs.Test.ElementAtOrDefault(wish.ExperimentIndex)) is { } config)
        {
            network.Create(config, category, wish.Interstitials, wish.Videos);
        }
        else
        {
            Debug.LogError($"{Tag} There is no test configuration {wish.ExperimentIndex}, so there will be no ads.");
        }
    }

    private sealed record Wish(int ExperimentIndex, PreloadApi Interstitials, PreloadApi Videos);
}

public sealed class AdMobInitializedStream(AdMobNetwork network) : AbstractReplayLastStream<Unit>, IAdInitializedStream
{
    protected override Observable<Unit> Describe() => Observable.EveryUpdate().Where(_ => network.Initialized != null).Take(1);
}
