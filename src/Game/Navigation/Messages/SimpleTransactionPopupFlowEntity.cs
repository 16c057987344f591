namespace Navigation;

/// <summary>A gift of coins with one button to take it.</summary>
public class SimpleTransactionPopupFlowExposer : WalletPopupFlowExposer
{
    public SimpleTransactionPopupFlowExposer(LocalizedText title, LocalizedText message) =>
        Add(new PopupFrame(title) { Kit.Illustration(Art.Gift), Kit.Body(message), Amount, AcceptTransactionButton });

    public Button AcceptTransactionButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public int TransactionValue { get => (int)Amount.Amount; set => Amount.Amount = value; }

    protected AmountLabel Amount { get; } = Kit.CoinAmount();
}

/// <summary>Grants coins when the player accepts them. Back does not close it.</summary>
public abstract class SimpleTransactionPopupFlowEntity<TExposer> : PopupFlowEntity<TExposer>
    where TExposer : SimpleTransactionPopupFlowExposer
{
    /// <summary>The coins to grant. Set it before the popup shows; it is 0 again once the popup has closed.</summary>
    public int TransactionValue { get; set; }

    protected virtual bool CanAddTransaction => TransactionValue > 0;

    protected virtual void TransactionAdded()
    {
    }

    protected override void ConfigureExposer(PopupFlowToken token, TExposer exposer) => exposer.TransactionValue = TransactionValue;

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButton(token, exposer.AcceptTransactionButton);
        if (CanAddTransaction)
        {
            var flight = FrontExposer.Auth.Of(TransactionValue, exposer.AcceptTransactionButton, exposer.Wallet.Currency, exposer.Wallet.Value);
            CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
                CurrencyType.Coins, UpdateReason.Connected, TransactionValue, addCurrencyData: flight);
            TransactionAdded();
            using var block = CommonInjectables.NavigationBlockedStream.Block();
            await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
        }

        // Before the close, whose listeners may already set the next gift.
        TransactionValue = 0;
        await Close(token);
    }
}
