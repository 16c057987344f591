namespace Collections;

/// <summary>One drawn card.</summary>
public sealed record CollectibleReward;

/// <summary>The opening of a pack. While the collection is locked there is no card to show.</summary>
public sealed class CollectionRandomUnlockPopupFlowEntity
{
    public Observable<bool> DisplayRandomUnlockPopup(CollectibleReward[] items, int cost, CurrencyType currency, UpdateReason reason) =>
        Observable.Return(false);
}
