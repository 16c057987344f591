namespace RewardPopups;

public sealed class UpdateRewardPopupFlowEntity(UserData userData) : CoinGiftPopupFlowEntity<UpdateRewardPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.UpdateReward;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Popup/UpdateRewardPopup";

    protected override UpdateReason Reason => UpdateReason.UpdateReward;

    private PopupFlowEntityDataDelegate<UpdateRewardData> Gifts => field ??= new(this);

    public Observable<Unit> DisplayPopup(UpdateRewardData gift) => Gifts.Display(gift);

    protected override int CoinsOf(PopupFlowToken token) => Gifts.GetLivingLoopData(token, logException: false).CoinsReward;

    protected override void ConfigureExposer(PopupFlowToken token, UpdateRewardPopupFlowExposer exposer)
    {
        base.ConfigureExposer(token, exposer);
        if (Gifts.GetConfigureData(token).UpdateMessage is { } message)
        {
            exposer.UpdateMessage.Text = new LocalizedText("Rewards", $"update_{message}");
        }
    }

    protected override void OnCollected(PopupFlowToken token) =>
        userData.LastSeenUpdateReward = Math.Max(userData.LastSeenUpdateReward, Gifts.GetLivingLoopData(token).UpdateIndex);
}

public sealed class UpdateRewardPopupFlowExposer : CoinGiftPopupFlowExposer
{
    public UpdateRewardPopupFlowExposer() =>
        Add(new PopupFrame(Texts.Rewards.UpdateTitle) { Kit.Illustration(Art.PartyPopper), UpdateMessage, CoinsGained, CollectButton });

    public Label UpdateMessage { get; } = Kit.Body();
}
