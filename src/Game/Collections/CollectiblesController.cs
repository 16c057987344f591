namespace Collections;

/// <summary>The card collection, which is locked and so has nothing to announce.</summary>
public sealed class CollectiblesController
{
    public Observable<Unit>? CheckNewCollectionTuto() => null;

    /// <summary>The player's answer to the announcement: true to go and play.</summary>
    public Observable<bool>? CheckCollectionEvent() => null;

    /// <summary>Draws a pack of cards.</summary>
    public CollectibleReward[] UnlockCollectibles(int count, bool welcomePack) => [];
}
