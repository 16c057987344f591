namespace BonusWords;

/// <summary>Pays for a full gauge however it is closed. A video pays the same again.</summary>
public sealed class BonusWordsRewardPopupFlowEntity(IBonusWordsRewardClaimedStream bonusWordsRewardClaimedStream)
    : PopupFlowEntity<BonusWordsRewardPopupFlowExposer>
{
    private int coinsRewardAmount;

    public override PopupFlowEntityId Id => PopupFlowEntityId.BonusWordsReward;

    protected override string PopupAddress => "BonusWords/BonusWordsRewardPopup";

    public Observable<Unit> Display(int reward)
    {
        coinsRewardAmount = reward;
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, BonusWordsRewardPopupFlowExposer exposer)
    {
        exposer.Configure(coinsRewardAmount);
        exposer.RewardedButton.Active = CommonInjectables.RewardedVideos.Ready.CurrentValue;
    }

    protected override async Task LivingLoop(
        BonusWordsRewardPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var pressed = await WaitForButtonOrBack(token, exposer.ContinueButton, exposer.RewardedButton);
        var amount = coinsRewardAmount;
        var flight = FrontExposer.BonusWords.Of(amount, exposer.CoinsAnimationSource, exposer.Wallet.Currency, exposer.Wallet.Value);
        (coinsRewardAmount, CommonInjectables.UserData.PendingBonusWordsFound) = (0, 0);
        CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
            CurrencyType.Coins, UpdateReason.BonusWord, amount, addCurrencyData: flight);
        bonusWordsRewardClaimedStream.OnNext(Unit.Default);
        using (CommonInjectables.NavigationBlockedStream.Block())
        {
            await CommonInjectables.Loop.Delay(flight.AnimationDuration, cancellationToken);
        }

        await Close(token);
        if (pressed == exposer.RewardedButton)
        {
            CommonInjectables.RewardedVideos.WatchAsync(RewardedVideoPlacement.BonusWordsDoubleReward, amount).Forget();
        }
    }
}

public sealed class BonusWordsRewardPopupFlowExposer : WalletPopupFlowExposer
{
    public BonusWordsRewardPopupFlowExposer() => Add(new PopupFrame(Texts.BonusWords.Title)
    {
        CoinsAnimationSource,
        Kit.Body(Texts.BonusWords.GaugeFull),
        new Row(Theme.SmallGap) { new Image(Art.Coin, 46), MainText },
        ContinueButton,
        RewardedButton,
    });

    public Illustration CoinsAnimationSource { get; } = Kit.Illustration(Art.CoinsPile);

    public Label MainText { get; } = new(default, Theme.Amount);

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public ChunkyButton RewardedButton { get; } = Kit.VideoButton();

    public void Configure(int coinsRewardAmount) =>
        (MainText.Text, RewardedButton.Text) = ($"+{coinsRewardAmount}", Texts.Rewards.MoreCoins.With(coinsRewardAmount));
}
