using Collections;
using Screens;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>Opens the collection from the home screen's button.</summary>
    public GameDriver OpenCollection() => Press(Get<HomeViewExposer>().CollectionButton);

    /// <summary>Gives event currency, as the lucky squares of a collection event do.</summary>
    public GameDriver GiveEventCurrency(int amount, CurrencyType currency = CurrencyType.Event)
    {
        Get<CurrenciesCurrentValueController>().AddTransaction(currency, UpdateReason.IncentiveCell, amount);
        return Settle();
    }

    /// <summary>Declines the announcement of a collection event, when it shows.</summary>
    public GameDriver SkipAnnouncement() => CanTap("CloseEventButton") ? Press("CloseEventButton") : this;

    /// <summary>The cards of one category in the player's save.</summary>
    public IReadOnlyList<sbyte> CardCounts(string categoryId) =>
        [.. Enumerable.Range(0, SaveData.RaritiesCount).Select(position => Get<ICollectiblesUserData>().GetCollectibleCount(categoryId, position))];
}

public static class CollectionProfiles
{
    /// <summary>A player for whom the collection is open, and whose save has always had its present form.</summary>
    public static UserData WithCollection(this UserData profile)
    {
        profile.CollectiblesUnlocked.Value = true;
        profile.NewCollectiblesConverted = profile.NewCollectionExplained = profile.CollectionDataConverted = true;
        return profile;
    }

    /// <summary>A player whose collection has not been converted to its present form yet.</summary>
    public static UserData BeforeCollectionConversion(this UserData profile)
    {
        profile.NewCollectiblesConverted = profile.NewCollectionExplained = profile.CollectionDataConverted = false;
        return profile;
    }
}
