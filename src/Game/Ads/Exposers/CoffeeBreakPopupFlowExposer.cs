namespace Ad.Exposers;

public sealed class CoffeeBreakPopupFlowExposer : WalletPopupFlowExposer
{
    private readonly Label message = Kit.Body();
    private readonly AmountLabel rewardText = new(Texts.Ads.CoffeeBreakReward, Theme.Amount);

    public CoffeeBreakPopupFlowExposer() => Add(new PopupFrame(Texts.Ads.CoffeeBreakTitle)
    {
        Kit.Illustration(Art.Coffee),
        message,
        new Row(Theme.SmallGap) { rewardText, CoinsAnimationSource },
    });

    public Node CoinsAnimationSource { get; } = new Image(Art.Coin, 46);

    public void SetReward(int reward) => rewardText.Amount = reward;

    public void SetState(bool gainedReward) => message.Text = gainedReward ? Texts.Ads.CoffeeBreakThanks : Texts.Ads.CoffeeBreakMessage;
}
