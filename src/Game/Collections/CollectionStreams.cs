using EventManager.WordGame;

namespace Collections;

/// <summary>One change of the collection of cards or of avatars.</summary>
public readonly record struct CollectionUnit(
    UpdateReason Reason,
    WordGameEventType Type,
    int ReasonAmount,
    string? ObjectId,
    string? CategoryId,
    int Rarity,
    int Amount,
    int CategoryCount,
    int TotalItems,
    int UnlockedItems)
{
    /// <summary>A card, named by its category and its place there.</summary>
    public CollectionUnit(
        UpdateReason reason,
        WordGameEventType type,
        int reasonAmount,
        string categoryId,
        int rarity,
        int amount,
        int categoryCount,
        int totalItems,
        int unlockedItems)
        : this(reason, type, reasonAmount, $"{categoryId}.{rarity}", categoryId, rarity, amount, categoryCount, totalItems, unlockedItems)
    {
    }
}

public interface ICollectionUnitGivenStream : IStream<CollectionUnit>;

public sealed class CollectionUnitGivenStream : SubjectStream<CollectionUnit>, ICollectionUnitGivenStream;

/// <summary>The new id of each card that the player carries over from an old collection.</summary>
public interface ICollectionTransitionStream : IStream<string>;

public sealed class CollectionTransitionStream : SubjectStream<string>, ICollectionTransitionStream;

public readonly record struct CollectibleRewarded(UpdateReason Reason, string Id);

public interface ICollectibleRewardedStream : IStream<CollectibleRewarded>;

public sealed class CollectibleRewardedStream : SubjectStream<CollectibleRewarded>, ICollectibleRewardedStream
{
    public void CollectibleRewarded(UpdateReason reason, string id) => OnNext(new(reason, id));
}

public readonly record struct CollectibleCategoryCompleted(CurrencyType CurrencyType, string Id, int Reward);

/// <summary>Each completed category, once its reward is paid.</summary>
public interface ICollectibleCategoryCompletedStream : IStream<CollectibleCategoryCompleted>;

public interface ICollectibleCategoryCompletedSubject
{
    void CategoryCompleted(CurrencyType currencyType, string id, int reward);
}

public sealed class CollectibleCategoryCompletedStream
    : SubjectStream<CollectibleCategoryCompleted>, ICollectibleCategoryCompletedStream, ICollectibleCategoryCompletedSubject
{
    public void CategoryCompleted(CurrencyType currencyType, string id, int reward) => OnNext(new(currencyType, id, reward));
}

/// <summary>How many complete categories still wait for their reward.</summary>
public interface ICollectibleCategoryRewardStream : IStream<int>;

public sealed class CollectibleCategoryRewardStream : SubjectStream<int>, ICollectibleCategoryRewardStream
{
    public void RewardToClaim(int reward) => OnNext(reward);
}

/// <summary>Asks the collection screen to draw its rows again; true when the duplicates button may show.</summary>
public interface ICollectionRefreshListStream : IStream<bool>;

public sealed class CollectionRefreshListStream : SubjectStream<bool>, ICollectionRefreshListStream;
