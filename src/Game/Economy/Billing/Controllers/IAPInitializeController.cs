using IAP.Models;
using IAP.Services;
using IAP.Streams;
using Platform.Network;

namespace IAP.Controllers;

/// <summary>Connects to the store, and after each failure tries again as soon as there is a network.</summary>
public sealed class IAPInitializeController(
    IAPManager iapManager,
    INetwork network,
    IStream<WantToInitializeIAPInfo> requests,
    IStream<WantToInitializeIAPSaveDataInfo> saveDataRequests,
    LastInAppPurchaseSaveDataStream? records = null) : AbstractController
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly ReplaySubject<IAPSaveDataInitializedInfo> saveDataInitialized = new(1);

    public Observable<IAPSaveDataInitializedInfo> SaveDataInitialized => saveDataInitialized;

    protected override void InitializeController()
    {
        requests.Values
            .Select(request => Retries().Prepend(Unit.Default).Select(_ => request.ShopItems))
            .Switch()
            .Subscribe(iapManager.Initialize)
            .AddTo(Disposable);

        if (records != null)
        {
            saveDataRequests.Values
                .SelectMany(_ => records.Values.Take(1))
                .Subscribe(_ => saveDataInitialized.OnNext(default))
                .AddTo(Disposable);
        }
    }

    private Observable<Unit> Retries() => iapManager.Initialized
        .Where(result => !result.Success)
        .Select(_ => Observable.Interval(RetryInterval).Where(_ => network.IsReachable).Take(1))
        .Switch();
}
