namespace DailyPuzzle;

/// <summary>
/// The two ways to pay for another go at a day. The level screen starts the puzzle when it sees the payment, but only if it can
/// open at that moment, so nothing is asked of the player unless it can.
/// </summary>
public sealed class DailyPuzzlePayments(
    CommonInjectables common,
    IBankruptcyStream bankruptcyStream,
    IRewardedVideoRequestedStream videoRequests)
{
    private bool CanStartLevel => common.NavigationManager.CanGoTo(ViewEntityId.Game) == TransitionResult.Valid;

    public void PayWithCoins(UpdateReason reason, int cost)
    {
        if (CanStartLevel && !common.CurrenciesCurrentValueController.TryTransaction(CurrencyType.Coins, reason, -cost))
        {
            bankruptcyStream.GoBankrupt(CurrencyType.Coins);
        }
    }

    public void PayWithVideo(RewardedVideoPlacement placement)
    {
        if (CanStartLevel)
        {
            videoRequests.RewardedVideoRequested(new RewardedRequestData(placement));
        }
    }
}
