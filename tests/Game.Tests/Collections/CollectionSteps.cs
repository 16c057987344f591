using Collections;
using EventManager.WordGame;

namespace Game.Tests.Collections;

/// <summary>A player at a level, for whom the collection is open and a collection event runs.</summary>
internal static class CollectionSteps
{
    public static GameDriver Start(Action<UserData>? prepare = null, int level = 20, bool offline = true, string? config = null)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Offline = offline,
            Profile = profile =>
            {
                profile.AtLevel(level).WithCollection();
                prepare?.Invoke(profile);
            },
            BeforeStart = game =>
            {
                if (config != null)
                {
                    File.WriteAllText(game.Folder.PathOf(RemoteConfigStream.FileName), config);
                }
            },
        });

        // The categories that the first start has just opened are no news to this player.
        game.Profile.IsCollectionCategoriesRevealedOrUnlockedPopupRequired = false;
        return game.StartLiveEvent(WordGameEventType.Collection).Settle().SkipAnnouncement();
    }

    public static int Balance(this GameDriver game, CurrencyType currency) =>
        game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(currency).CurrentValue;

    /// <summary>Every copy that the save holds, a complete card counting as all its copies.</summary>
    public static int Copies(this GameDriver game) => game.Get<CollectiblesConfiguration>().Categories.Sum(category =>
        category.Items.Sum(card => game.Get<ICollectiblesUserData>().GetCollectibleCount(category.CategoryId, (int)card.Quality) switch
        {
            -1 => card.CountToUnlock,
            var count => count,
        }));

    public static void SetCards(this GameDriver game, string categoryId, params sbyte[] counts)
    {
        var category = game.Get<CollectiblesConfiguration>().Categories.Single(candidate => candidate.CategoryId == categoryId);
        foreach (var (position, count) in counts.Index())
        {
            game.Get<ICollectiblesUserData>().SetCollectibleCount(categoryId, category.CategoryIndex, position, count);
        }
    }
}
