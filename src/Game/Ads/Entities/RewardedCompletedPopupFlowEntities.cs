using Ad.Exposers;
using Shop.Entities;

namespace Ad.Entities;

/// <summary>Pays the coins of a watched video, however the player leaves it.</summary>
public abstract class RewardPopupFlowEntity<TExposer> : PopupFlowEntity<TExposer> where TExposer : RewardedCompletedPopupFlowExposer
{
    public required IRewardedProcessCompletedStream ProcessCompleted { private get; init; }

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    private PopupFlowEntityDataDelegate<Data?> Rewards => field ??= new(this);

    public Observable<Unit> DisplayPopup(
        int reward, RewardCompletedType completedType, RewardedVideoPlacement placement, RewardedRequestData request) =>
        Rewards.Display(new Data(reward, completedType, placement, request));

    protected override void ConfigureExposer(PopupFlowToken token, TExposer exposer)
    {
        if (Rewards.GetConfigureData(token) is { } data)
        {
            exposer.Configure(data.CompletedType, data.CoinsRewardAmount);
        }
    }

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var pressed = await WaitForButtonOrBack(token, [.. exposer.Buttons]);
        if (Rewards.GetLivingLoopData(token) is { } data)
        {
            await PayAsync(exposer, data, cancellationToken);
            OnPaid(exposer, pressed, data.RewardedRequestData);
        }

        await Close(token);
    }

    protected virtual void OnPaid(TExposer exposer, Button? pressed, RewardedRequestData request) =>
        ProcessCompleted.RewardedProcessCompleted(new(request, Completed: true));

    private async Task PayAsync(TExposer exposer, Data data, CancellationToken cancellationToken)
    {
        var coins = data.CoinsRewardAmount;
        var flight = FrontExposer.CollectibleResale.Of(coins, exposer.CoinsAnimationSource, exposer.Wallet.Currency, exposer.Wallet);
        var (reason, amount, videoBonus) = data.Placement == RewardedVideoPlacement.DoubleReward
            ? (UpdateReason.BonusWord, 0, coins)
            : (UpdateReason.RewardedVideo, coins, 0);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(CurrencyType.Coins, reason, amount, videoBonus, flight);
        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
    }

    private sealed record Data(
        int CoinsRewardAmount,
        RewardCompletedType CompletedType,
        RewardedVideoPlacement Placement,
        RewardedRequestData RewardedRequestData);
}

public sealed class RewardedCompletedPopupFlowEntity : RewardPopupFlowEntity<RewardedCompletedPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.RewardedCompleted;

    protected override string PopupAddress => "Popup/RewardedCompletedPopup";
}

/// <summary>Also offers another video, which carries the same request on instead of ending it.</summary>
public sealed class RewardedCompletedLoopPopupFlowEntity(IRewardedVideoRequestedStream requests)
    : RewardPopupFlowEntity<RewardedCompletedLoopPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.RewardedCompletedLoop;

    protected override string PopupAddress => "Popup/RewardedCompletedLoopPopup";

    protected override void OnPaid(RewardedCompletedLoopPopupFlowExposer exposer, Button? pressed, RewardedRequestData request)
    {
        if (pressed == exposer.RewardedButton)
        {
            requests.RewardedVideoRequested(request with { FromLoop = true });
        }
        else
        {
            base.OnPaid(exposer, pressed, request);
        }
    }
}
