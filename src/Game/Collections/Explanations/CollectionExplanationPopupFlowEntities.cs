namespace Collections;

/// <summary>Points at the cells that hold the event's currency.</summary>
public sealed class CollectionExplanationStep0PopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionExplanationStep0PopupFlowEntity, CollectionExplanationStep0PopupFlowExposer>
{
    private LevelData? levelData;

    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionExplanationStep0;

    protected override string PopupAddress => "Collection/ExplanationStep0";

    public Observable<Unit> DisplayPopup(LevelData level)
    {
        levelData = level;
        return DisplayPopup();
    }

    protected override void ConfigureExposer(PopupFlowToken token, CollectionExplanationStep0PopupFlowExposer exposer) =>
        exposer.PointAt(levelData?.SavedData.IncentiveCells.Select(levelData.GetLetterComponent) ?? []);
}

/// <summary>Points at the event wallet, which is the way into the collection.</summary>
public sealed class CollectionExplanationStep1PopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionExplanationStep1PopupFlowEntity, CollectionExplanationStep1PopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionExplanationStep1;

    protected override string PopupAddress => "Collection/ExplanationStep1";

    protected override void ConfigureExposer(PopupFlowToken token, CollectionExplanationStep1PopupFlowExposer exposer)
    {
        exposer.CollectionAlertBubbleBehaviour.DisplayObjectsWithAlert(show: true, "1");

        // In step with the header's own button, which shows through the dimmer.
        var wiggle = exposer.EventButton.NotificationAnimation;
        var original = CommonInjectables.HeaderExposer.EventWalletButton.NotificationAnimation;
        wiggle.Director.Play(wiggle.Asset, from: original.IsPlaying ? original.Director.Time : 0);
    }
}

/// <summary>Invites the player, inside the collection, to play for more cards.</summary>
public sealed class CollectionExplanationStep2PopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionExplanationStep2PopupFlowEntity, CollectionExplanationStep2PopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionExplanationStep2;

    protected override string PopupAddress => "Collection/ExplanationStep2";
}
