using Common.UI;

namespace RewardPopups;

public sealed class WelcomeBackPopupFlowEntity(UserData userData) : CoinGiftPopupFlowEntity<WelcomeBackPopupFlowExposer>
{
    private int gain;

    public override PopupFlowEntityId Id => PopupFlowEntityId.WelcomeBack;

    protected override string PopupAddress => "Popup/WelcomeBackPopup";

    protected override UpdateReason Reason => UpdateReason.WelcomeBack;

    public Observable<Unit> DisplayPopup(int coins)
    {
        gain = coins;
        return DisplayAndGetClosedStream();
    }

    protected override int CoinsOf(PopupFlowToken token) => gain;

    protected override void ConfigureExposer(PopupFlowToken token, WelcomeBackPopupFlowExposer exposer)
    {
        base.ConfigureExposer(token, exposer);
        exposer.IsGainingWateringCan = Experiments.GetCoinsEconomicModel(userData).WateringCanReward && userData.WateringCanUnlocked;
    }

    protected override void OnCollected(PopupFlowToken token)
    {
        if (ExposerOf(token).IsGainingWateringCan)
        {
            CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
                CurrencyType.WateringCan, Reason, WelcomeBackPopupFlowExposer.WateringCanRewardCount);
        }
    }
}

public sealed class WelcomeBackPopupFlowExposer : CoinGiftPopupFlowExposer
{
    public const int WateringCanRewardCount = 10;

    private const string Bloom = nameof(Bloom);

    private readonly Label welcomeText = Kit.Body();
    private readonly AmountLabel wateringCanGained = new(Texts.Rewards.Cans, Theme.Amount, WateringCanRewardCount);
    private readonly Node decorationContainer = new Node().Fill().Floating();

    public WelcomeBackPopupFlowExposer()
    {
        var gifts = new DynamicLayoutGroup { SpacingFraction = new Vector2(0.2f, 0) }.With(CoinsGained, wateringCanGained);
        var frame = new PopupFrame(Texts.Rewards.WelcomeBackTitle) { Kit.Illustration(Art.Cottage), welcomeText, gifts, CollectButton };
        Decorate(frame.Panel);
        Add(frame.With(decorationContainer));
    }

    public bool IsGainingWateringCan
    {
        get => wateringCanGained.Active;
        set
        {
            (wateringCanGained.Active, decorationContainer.Active) = (value, !value);
            welcomeText.Text = value ? Texts.Rewards.WelcomeBackWithCans : Texts.Rewards.WelcomeBack;
        }
    }

    // Coins that peep out from behind the panel.
    private void Decorate(Node panel)
    {
        Node[] coins =
        [
            new SpriteRenderer(Art.Coin, 76, panel).CenteredAt(Anchor.TopLeft, -4, -120),
            new SpriteRenderer(Art.Coin, 52, panel).CenteredAt(Anchor.TopLeft, -4, -196),
            new SpriteRenderer(Art.Coin, 68, panel).CenteredAt(Anchor.BottomRight, 4, 150),
        ];
        var ornament = new Node().Fill().With(coins).AddTo(decorationContainer);
        ornament.Attach(new MaskInteractionParameters());
        var fade = ornament.Attach(new FadeSprites());
        var blooming = Motion.Cascade(coins, 0.1f).Value(alpha => fade.Alpha = alpha, 0, 1, Theme.FadeSeconds);
        var motion = new ClipAnimation(ornament).Clip(Bloom, new Timeline().Include(blooming, Theme.PopupInSeconds));
        decorationContainer.Attach(new PopupDecorationContainerBehaviour(ornament.Attach(new PopupDecorationBehaviour(motion)))
        {
            PlayOnTrigger = Bloom,
            MaskInteraction = MaskInteraction.Outside,
        });
    }
}
