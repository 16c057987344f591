namespace RewardPopups;

public abstract class CoinGiftPopupFlowExposer : WalletPopupFlowExposer
{
    public Button CollectButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public AmountLabel CoinsGained { get; } = new(Texts.Rewards.Coins, Theme.Amount);
}

/// <summary>A gift that the player cannot miss: back collects it like the button. It closes once the coins have landed.</summary>
public abstract class CoinGiftPopupFlowEntity<TExposer> : PopupFlowEntity<TExposer> where TExposer : CoinGiftPopupFlowExposer
{
    protected abstract UpdateReason Reason { get; }

    protected abstract int CoinsOf(PopupFlowToken token);

    /// <summary>Runs in the same frame as the payment, so that both are saved together.</summary>
    protected abstract void OnCollected(PopupFlowToken token);

    protected override void ConfigureExposer(PopupFlowToken token, TExposer exposer) => exposer.CoinsGained.Amount = CoinsOf(token);

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.CollectButton);
        var flight = FrontExposer.DailyBonus.Of(CoinsOf(token), exposer.CollectButton, exposer.Wallet.Currency, exposer.Wallet);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, Reason, flight.Amount, addCurrencyData: flight);
        OnCollected(token);
        using var block = CommonInjectables.NavigationBlockedStream.Block();
        await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
        await Close(token);
    }
}
