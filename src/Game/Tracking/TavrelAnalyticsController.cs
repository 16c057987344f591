using AppUpdate;
using IAP.Models;
using IAP.Streams;
using Platform.Network;
using Tavrel.Analytics;
using Tavrel.Performance;

namespace Tracking;

/// <summary>
/// Turns the streams of the game scene into analytics events and user properties. A value that analytics has no text for throws inside
/// its own subscriber: that is logged and costs one event, and neither the publisher nor the subscription notices.
/// </summary>
public sealed class TavrelAnalyticsController(
    IEventLogger eventLogger,
    IParameterListPool parameterListPool,
    AdTracker ads,
    BalanceTracker balances,
    LevelTracker levels,
    CollectionTracker collections,
    UserData userData,
    IStream<FramePaceController.Data> framePaceStream,
    IPopupFlowManager<PopupFlowEntity, PopupFlowEntityId> popupFlowManager,
    ICurrencyUpdateStream currencyUpdateStream,
    ISoftCurrencyStream softCurrencyStream,
    IPurchasedProductStream purchasedProductStream,
    INetwork network,
    FrameLoop loop) : AbstractController
{
    private const int FramePaceSamples = 30;

    private static readonly TimeSpan ReachabilityPeriod = TimeSpan.FromSeconds(1);

    protected override void InitializeController()
    {
        framePaceStream.Values.Take(FramePaceSamples).Subscribe(RecordFramePace).AddTo(Disposable);
        loop.LowMemory.Subscribe(_ => eventLogger.LowMemoryWarning()).AddTo(Disposable);
        balances.RecordWelcomePack();
        userData.UnlockedLevels().Subscribe(level => eventLogger.SetDifficultyMax(int.CreateSaturating(level))).AddTo(Disposable);
        popupFlowManager.ActiveFlow
            .Where(state => state.PopupFlowEntity?.Id == PopupFlowEntityId.UpdateNeeded)
            .Subscribe(state => RecordUpdatePopup(state.PopupFlowEntity))
            .AddTo(Disposable);
        ads.Track().AddTo(Disposable);
        balances.Track().AddTo(Disposable);
        levels.Track().AddTo(Disposable);
        collections.Track().AddTo(Disposable);
        softCurrencyStream.Subscribe(RecordSoftCurrency).AddTo(Disposable);
        purchasedProductStream.Subscribe(RecordPurchase).AddTo(Disposable);
        currencyUpdateStream.Values.Where(update => update.Type == CurrencyType.Coins).Subscribe(SetCoins).AddTo(Disposable);
        // A change of network is told with the next frame that anything brings: it is no reason to wake a still window.
        Observable.Interval(ReachabilityPeriod, loop.GameTime.WithoutWaking)
            .Select(_ => network.Reachability)
            .DistinctUntilChanged()
            .Subscribe(reachability => eventLogger.SetCustomUserProperty(new("network_reachability", reachability.ToString())))
            .AddTo(Disposable);
        userData.ADRemovalEnabled.Subscribe(_ => eventLogger.SetStopPub(userData.GetStopPubType())).AddTo(Disposable);
    }

    private void RecordFramePace(FramePaceController.Data sample) =>
        eventLogger.FramePace(sample.Perfect, sample.Acceptable, sample.MediumLow, sample.Low, sample.UltraLow, sample.Max);

    private void RecordUpdatePopup(object? flow)
    {
        var reason = flow switch
        {
            UpdateNeededPopupFlowEntity { IsMandatoryUpdate: true } => "mandatory",
            UpdateNeededPopupFlowEntity => "optional",
            _ => "unknown",
        };
        parameterListPool.Lend([new("reason", reason)], list => eventLogger.CustomEvent("show_update_popup", userAction: false, list));
    }

    private void RecordSoftCurrency(SoftCurrency gauge) =>
        eventLogger.SoftCurrency(gauge.Amount, gauge.Currency.ToPropertyValue(gauge.EventType), gauge.MaxGauge, userAction: true);

    private void RecordPurchase(PurchasedProduct purchase)
    {
        var (product, isProdEnv) = (purchase.Product, purchase.Environment != PurchaseEnvironment.Test);
        eventLogger.InAppPurchase(
            isProdEnv, product.LocalizedPrice, product.IsoCurrencyCode, quantity: 1, product.Id, product.TransactionId, validated: true);
    }

    private void SetCoins(CurrencyUpdate update)
    {
        eventLogger.SetStockCoins(update.AccountBalance);
        eventLogger.SetCustomUserProperty(new(AnalyticsHelper.PurchasedCoins, update.PurchasedTotal));
    }
}
