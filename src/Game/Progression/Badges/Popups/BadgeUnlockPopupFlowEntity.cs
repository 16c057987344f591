namespace Badges;

public sealed class BadgeUnlockPopupFlowEntity(BadgeSettings badgeSettings)
    : CloseButtonPopupFlowEntity<BadgeUnlockPopupFlowEntity, BadgeUnlockPopupFlowExposer>
{
    private int currentBadgeIndex;
    private int currentBadgeRankIndex;

    public override PopupFlowEntityId Id => PopupFlowEntityId.BadgeUnlock;

    /// <summary>Leaves the bonus word time to fly to its button.</summary>
    public override TimeSpan Delay => TimeSpan.FromSeconds(2);

    protected override string PopupAddress => "Badges/BadgeUnlockPopup";

    public Observable<Unit> Display(int badgeIndex, int badgeRankIndex)
    {
        (currentBadgeIndex, currentBadgeRankIndex) = (badgeIndex, badgeRankIndex);
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, BadgeUnlockPopupFlowExposer exposer) =>
        exposer.Configure(badgeSettings, currentBadgeIndex, currentBadgeRankIndex);

    protected override void OnBeforeOpen(PopupFlowToken token, BadgeUnlockPopupFlowExposer exposer) =>
        exposer.BadgeUnlockPlayableData(currentBadgeIndex).Play(WrapMode.Hold);
}
