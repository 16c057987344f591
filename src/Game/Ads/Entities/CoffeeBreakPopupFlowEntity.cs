using Ad.Exposers;
using Ad.Services.Interstitial;

namespace Ad.Entities;

/// <summary>Interrupts a long level between two words for an interstitial, and pays a few coins if one really showed.</summary>
public sealed class CoffeeBreakPopupFlowEntity(IInterstitialShownStream interstitialShownStream)
    : PopupFlowEntity<CoffeeBreakPopupFlowExposer>, IInitializable
{
    public const int Reward = 4;

    private const float NoticeSeconds = 2;
    private const float ThanksSeconds = 0.5f;

    private static readonly TimeSpan LongestWaitForAd = TimeSpan.FromSeconds(5);

    public override PopupFlowEntityId Id => PopupFlowEntityId.CoffeeBreak;

    protected override string PopupAddress => "Popup/CoffeeBreak";

    public void Initialize() => CommonInjectables.FoundWordStream.Values
        .Where(_ => CommonInjectables.LevelDataLoadedStream.Current is { SavedData.DiscoveredWords.Count: > 0, IsComplete: false })
        .Where(_ => CommonInjectables.AdService.CanShowCoffeeBreakInterstitial(CommonInjectables.UserData))
        .Subscribe(_ => Display())
        .AddTo(CommonInjectables.Disposable);

    protected override void ConfigureExposer(PopupFlowToken token, CoffeeBreakPopupFlowExposer exposer)
    {
        exposer.SetReward(Reward);
        exposer.SetState(gainedReward: false);
        exposer.Wallet.Active = false;
    }

    protected override async Task LivingLoop(CoffeeBreakPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await CommonInjectables.Loop.Delay(NoticeSeconds, cancellationToken);
        CommonInjectables.AdService.ShowCoffeeBreakInterstitial();
        var shown = interstitialShownStream.Values.Select(_ => true).Merge(Observable.Timer(LongestWaitForAd).Select(_ => false));
        if (await shown.NextAsync(cancellationToken))
        {
            await PayAsync(exposer, cancellationToken);
        }

        await Close(token);
    }

    // Game time stands still under the ad, so the player sees all of this once they have closed it.
    private async Task PayAsync(CoffeeBreakPopupFlowExposer exposer, CancellationToken cancellationToken)
    {
        exposer.SetState(gainedReward: true);
        await CommonInjectables.Loop.Delay(ThanksSeconds, cancellationToken);
        var wallet = exposer.Wallet;
        wallet.Active = true;
        var flight = FrontExposer.Auth.Of(Reward, exposer.CoinsAnimationSource, wallet.Currency, wallet) with { NbItems = Reward };
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.CoffeeBreak, Reward, addCurrencyData: flight);
        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
    }
}
