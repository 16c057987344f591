using Shop.Entities;

namespace Ad.Exposers;

public class RewardedCompletedPopupFlowExposer : WalletPopupFlowExposer
{
    private readonly Label congratulation = Kit.Body();

    public RewardedCompletedPopupFlowExposer() =>
        Add(Panel = new PopupFrame(Texts.Ads.RewardTitle) { CoinsAnimationSource, congratulation, MainText, ContinueButton });

    public Node CoinsAnimationSource { get; } = Kit.Illustration(Art.CoinsPile);

    public AmountLabel MainText { get; } = new(Texts.Ads.RewardAmount, Theme.Amount);

    public Button ContinueButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public IEnumerable<Button> Buttons => Panel.Content.OfType<Button>();

    protected PopupFrame Panel { get; }

    public virtual void Configure(RewardCompletedType completedType, int coinsRewardAmount)
    {
        MainText.Amount = coinsRewardAmount;
        congratulation.Text = completedType switch
        {
            RewardCompletedType.OfferWall => Texts.Ads.CongratsOfferWall,
            RewardCompletedType.Survey => Texts.Ads.CongratsSurvey,
            _ => Texts.Ads.CongratsRewarded,
        };
    }
}

public sealed class RewardedCompletedLoopPopupFlowExposer : RewardedCompletedPopupFlowExposer
{
    public RewardedCompletedLoopPopupFlowExposer() => Panel.Add(RewardedButton);

    public ChunkyButton RewardedButton { get; } = Kit.VideoButton();

    public override void Configure(RewardCompletedType completedType, int coinsRewardAmount)
    {
        base.Configure(completedType, coinsRewardAmount);
        RewardedButton.Text = Texts.Rewards.MoreCoins.With(coinsRewardAmount);
    }
}
