using System.Globalization;

namespace Hints;

/// <summary>Turns an old player's rack hints, a retired item, into coins. Back collects them too: there is nothing to decline.</summary>
public sealed class RackHintRefundPopupFlowEntity : PopupFlowEntity<RackHintRefundPopupFlowExposer>
{
    public const int RackHintCostInCoins = 200;

    private const int FewestRefunded = 2;

    private int refundAmount;

    public override PopupFlowEntityId Id => PopupFlowEntityId.RackHintRefund;

    protected override string PopupAddress => "Popup/RackHintRefundPopup";

    private CurrenciesCurrentValueController Wallet => CommonInjectables.CurrenciesCurrentValueController;

    /// <summary>Opens the popup and answers its closed stream, or null when there is nothing to refund.</summary>
    public Observable<Unit>? Check()
    {
        var rackHints = Wallet.GetCurrencyCurrentValue(CurrencyType.RackHint).CurrentValue;
        if (CommonInjectables.UserData.RackHintRefunded || rackHints < FewestRefunded)
        {
            CommonInjectables.UserData.RackHintRefunded = true;
            return null;
        }

        refundAmount = int.CreateSaturating((long)rackHints * RackHintCostInCoins);
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, RackHintRefundPopupFlowExposer exposer)
    {
        var figure = refundAmount.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');
        exposer.RewardAmountText.Text = TextContent.Markup($"+{figure}<sprite=0>");
    }

    protected override async Task LivingLoop(
        RackHintRefundPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        await WaitForButtonOrBack(token, exposer.RewardButton);
        CommonInjectables.UserData.RackHintRefunded = true;
        CommonInjectables.CurrencyUpdateStream.UpdateCurrency(
            new CurrencyUpdate(UpdateReason.RackHintRefund, CurrencyType.RackHint, Amount: 0, VideoBonusAmount: 0, AccountBalance: 0));
        var flight = FrontExposer.CollectibleResale.Of(refundAmount, exposer.RewardAmountText, exposer.Wallet.Currency, exposer.Wallet);
        Wallet.AddTransaction(CurrencyType.Coins, UpdateReason.RackHintRefund, refundAmount, addCurrencyData: flight);
        using (CommonInjectables.NavigationBlockedStream.Block())
        {
            await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
        }

        await Close(token);
    }
}

public sealed class RackHintRefundPopupFlowExposer : WalletPopupFlowExposer
{
    public RackHintRefundPopupFlowExposer() => Add(new PopupFrame(Texts.Hints.RefundTitle)
    {
        Kit.Illustration(Art.CoinsBag),
        Kit.Body(Texts.Hints.RefundMessage),
        RewardAmountText,
        RewardButton,
    });

    public Label RewardAmountText { get; } = new(default, Theme.Amount);

    public Button RewardButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);
}
