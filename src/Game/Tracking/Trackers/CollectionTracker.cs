using Collections;
using Tavrel.Analytics;

namespace Tracking;

/// <summary>Records the cards and avatars that the player gains, and what completing a category pays.</summary>
public sealed class CollectionTracker(
    IEventLogger eventLogger,
    ICollectionUnitGivenStream collectionUnitGivenStream,
    ICollectionTransitionStream collectionTransitionStream,
    ICollectibleRewardedStream collectibleRewardedStream,
    ICollectibleCategoryCompletedStream collectibleCategoryCompletedStream,
    CurrenciesCurrentValueController currencies)
{
    public IDisposable Track() => Disposable.Combine(
        collectionUnitGivenStream.Subscribe(RecordUnit),
        collectionTransitionStream.Subscribe(id => eventLogger.CollectionTransition(id)),
        collectibleRewardedStream.Subscribe(collectible => RecordReward(collectible.Reason, CurrencyType.Coins, collectible.Id, amount: 0)),
        collectibleCategoryCompletedStream.Subscribe(category =>
            RecordReward(UpdateReason.CollectibleReward, category.CurrencyType, category.Id, category.Reward)));

    private void RecordUnit(CollectionUnit unit) => eventLogger.CollectionUnit(
        unit.Type.ToPropertyValue(),
        unit.Amount,
        unit.Reason.ToPropertyValue(),
        unit.ReasonAmount,
        rarity: $"{unit.Rarity}",
        theme: unit.CategoryId ?? "",
        objectId: $"{unit.CategoryId}.{unit.Rarity}",
        unit.CategoryCount,
        unit.TotalItems,
        unit.UnlockedItems,
        unit.Reason.IsUserAction());

    private void RecordReward(UpdateReason reason, CurrencyType currency, string id, int amount)
    {
        var balance = currencies.GetCurrencyCurrentValue(currency).CurrentValue;
        eventLogger.VirtualCurrency(
            reason.ToPropertyValue(), currency.ToPropertyValue(), amount, balance, reason.IsUserAction(), "", AnalyticsHelper.NoLevel, id);
    }
}
