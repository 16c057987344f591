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
    int UnlockedItems);

public interface ICollectionUnitGivenStream : IStream<CollectionUnit>;

public sealed class CollectionUnitGivenStream : SubjectStream<CollectionUnit>, ICollectionUnitGivenStream;

/// <summary>The new id of each card that the player carries over from an old collection.</summary>
public interface ICollectionTransitionStream : IStream<string>;

public sealed class CollectionTransitionStream : SubjectStream<string>, ICollectionTransitionStream;

public readonly record struct CollectibleRewarded(UpdateReason Reason, string Id);

public interface ICollectibleRewardedStream : IStream<CollectibleRewarded>;

public sealed class CollectibleRewardedStream : SubjectStream<CollectibleRewarded>, ICollectibleRewardedStream;

public readonly record struct CollectibleCategoryCompleted(CurrencyType CurrencyType, string Id, int Reward);

/// <summary>Each completed category, once its reward is paid.</summary>
public interface ICollectibleCategoryCompletedStream : IStream<CollectibleCategoryCompleted>;

public sealed class CollectibleCategoryCompletedStream : SubjectStream<CollectibleCategoryCompleted>, ICollectibleCategoryCompletedStream;
