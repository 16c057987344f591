namespace RewardPopups;

/// <summary>A wrapped gift, and a page for each thing that can come out of it. One page shows at a time.</summary>
public sealed class DailyBonusPopupFlowExposer : WalletPopupFlowExposer
{
    private const float PageHeight = 440;
    private const float RestSeconds = 2.4f;

    private readonly Illustration gift = Kit.Illustration(Art.Gift, 170);
    private readonly Particles confetti = Kit.Confetti().CenteredAt(Anchor.Top, 0, -180);
    private readonly AmountLabel coinsGained = new(Texts.Rewards.Coins, Theme.Amount);
    private readonly AmountLabel coinsToWin = new(Texts.Rewards.Coins, Theme.Amount);
    private readonly AmountLabel waterCanGained = new(Texts.Rewards.Cans, Theme.Amount);
    private readonly AmountLabel hintDiscountOldCost = new(Texts.Numbers.Plain, Theme.Value with { Size = 32, Color = Theme.QuietInk });
    private readonly AmountLabel hintDiscountNewCost = Kit.CoinAmount();
    private readonly Label hintDiscountDuration = Kit.Body();
    private readonly Node giftPage;
    private readonly Node coinsPage;
    private readonly Node doublingPage;
    private readonly Node discountPage;
    private readonly Node waterCanPage;

    public DailyBonusPopupFlowExposer()
    {
        var strike = new Box(Theme.Red.Face, Box.Round) { Rotation = 14 }.Sized(0, 4).FillWidth(-5).Floating();
        var prices = new Row(Theme.Gap) { new Node { hintDiscountOldCost, strike }, hintDiscountNewCost };
        giftPage = Page(gift, Kit.Body(Texts.DailyBonus.Message), CollectButton);
        coinsPage = Page(Kit.Illustration(Art.CoinsPile, 150), Kit.Body(Texts.DailyBonus.Coins), coinsGained, ContinueToDoubleCoinsButton);
        doublingPage = Page(
            Kit.Illustration(Art.CoinsBag, 110), Kit.Body(Texts.DailyBonus.Doubling), coinsToWin, RewardedButton, SkipDiscountButton);
        discountPage = Page(Kit.Illustration(Art.Bulb, 150), hintDiscountDuration, prices, CloseHintDiscountButton);
        waterCanPage = Page(
            Kit.Illustration(Art.WateringCan, 150), Kit.Body(Texts.DailyBonus.Cans), waterCanGained, CloseWateringCanButton);
        giftPage.Active = true;
        CollectLoopPlayableData = Content.Playable(new Timeline().Rotate(gift.Image, 0, 10, 0.7f, Ease.Shake).Lasting(RestSeconds));
        Add(new PopupFrame(Texts.DailyBonus.Title) { giftPage, coinsPage, doublingPage, discountPage, waterCanPage, confetti });
    }

    public Button CollectButton { get; } = Kit.PrimaryButton(Texts.DailyBonus.Open);

    public Button ContinueToDoubleCoinsButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public Button RewardedButton { get; } = Kit.VideoButton(Texts.DailyBonus.Watch);

    /// <summary>Declines the video.</summary>
    public Button SkipDiscountButton { get; } = Kit.QuietButton(Texts.DailyBonus.Decline);

    public Button CloseHintDiscountButton { get; } = Kit.PrimaryButton(Texts.DailyBonus.StartSale);

    public Button CloseWateringCanButton { get; } = Kit.PrimaryButton(Texts.Popups.Collect);

    public PlayableAssetData CollectLoopPlayableData { get; }

    /// <summary>Fills in the reward's page, and answers the unwrapping that leads to it.</summary>
    public (PlayableAssetData In, PlayableAssetData Loop) GetAnimForData(DailyBonusData data)
    {
        coinsGained.Amount = waterCanGained.Amount = hintDiscountNewCost.Amount = data.Gain;
        hintDiscountOldCost.Amount = data.OriginalPrice;
        hintDiscountDuration.Text = Texts.DailyBonus.Sale.With(data.Duration);
        var (page, prize) = data.Type switch
        {
            DailyBonusType.DiscountReward => (discountPage, hintDiscountNewCost),
            DailyBonusType.WateringCan => (waterCanPage, waterCanGained),
            _ => (coinsPage, coinsGained),
        };
        var unwrapping = Motion.Wiggle(gift.Image);
        return Turn(unwrapping.Signal(unwrapping.Duration, () => confetti.Burst(60)), giftPage, page, prize);
    }

    public (PlayableAssetData In, PlayableAssetData Loop) GetAnimForDoubling(DailyBonusData data)
    {
        coinsToWin.Amount = data.Gain;
        return Turn(new Timeline().Lasting(Theme.PopSeconds), coinsPage, doublingPage, coinsToWin);
    }

    // Pages are equally tall, so that the panel keeps still as they turn.
    private static Column Page(params Node[] children) =>
        new Column(12) { MinSize = new Vector2(0, PageHeight) }.With(children[0].Flexible()).With(children[1..]).FillWidth().Hidden();

    private (PlayableAssetData In, PlayableAssetData Loop) Turn(Timeline before, Node from, Node to, Node prize)
    {
        var turn = before.Duration + Theme.PopupOutSeconds;
        before.Include(Motion.PopupOut(from), before.Duration)
            .Show(from, false, turn).Show(to, true, turn).Include(Motion.PopupIn(to), turn);
        return (Content.Playable(before), Content.Playable(Motion.Pulse(prize, 1.1f, 0.5f).Lasting(RestSeconds)));
    }
}
