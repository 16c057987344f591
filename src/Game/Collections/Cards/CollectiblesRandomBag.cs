namespace Collections;

public enum CollectibleBagType
{
    AllItems = 0,
    NotOwnedItems = 1,
    UnlockedItems = 2,
    None = 3,
}

/// <summary>
/// Cards to draw from, each weighted by its rarity. A draw records the card in the save at once. The bag is filled when the
/// scene starts; afterwards only <see cref="Remove"/> changes it.
/// </summary>
public abstract class CollectiblesRandomBag(
    CollectibleBagType bagType, ICollectiblesUserData userData, CollectiblesConfiguration collectiblesConfiguration, Random random)
{
    private readonly List<CollectibleItem> collectibles = [];
    private readonly Dictionary<string, CollectibleCategory> categories = new(StringComparer.Ordinal);
    private int collectiblesWeightInBag;

    public CollectibleBagType BagType { get; } = bagType;

    public IReadOnlyList<CollectibleItem> Collectibles => collectibles;

    public void Fill()
    {
        collectibles.Clear();
        categories.Clear();
        collectiblesWeightInBag = 0;
        foreach (var category in collectiblesConfiguration.Categories)
        {
            for (var position = 0; position < SaveData.RaritiesCount; position++)
            {
                var card = category.Items[position];
                if (Holds(category, card, position))
                {
                    collectiblesWeightInBag += card.DrawProbability;
                    collectibles.Add(card);
                    categories.TryAdd(category.CategoryId, category);
                }
            }
        }
    }

    public CollectibleReward Draw()
    {
        if (collectiblesWeightInBag <= 0)
        {
            return default;
        }

        var r = random.Next(collectiblesWeightInBag);
        foreach (var card in collectibles)
        {
            r -= card.DrawProbability;
            if (r < 0)
            {
                return CollectibleDrawn(card);
            }
        }

        Debug.LogException(new InvalidOperationException($"Failed to draw for {BagType} {collectiblesWeightInBag} {r}"));
        return default;
    }

    /// <summary>A draw among the cards that match; the empty reward when none does.</summary>
    public CollectibleReward DrawWithFilter(Func<CollectibleItem, bool> match)
    {
        var weight = collectibles.Where(match).Sum(card => card.DrawProbability);
        if (weight == 0)
        {
            return default;
        }

        var r = random.Next(weight);
        foreach (var card in collectibles.Where(match))
        {
            r -= card.DrawProbability;
            if (r < 0)
            {
                return CollectibleDrawn(card);
            }
        }

        Debug.LogException(new InvalidOperationException($"Failed to draw with filter for {BagType} {collectiblesWeightInBag} {r}"));
        return default;
    }

    /// <summary>A draw among the cards that match, else among the fallback's, else among all.</summary>
    public CollectibleReward DrawCheating(Func<CollectibleItem, bool> match, Func<CollectibleItem, bool>? fallback)
    {
        var reward = DrawWithFilter(match);
        if (!reward.HasValue && fallback != null)
        {
            reward = DrawWithFilter(fallback);
        }

        return reward.HasValue ? reward : Draw();
    }

    /// <summary>Takes a card out. A bag that this empties fills again, with whatever still qualifies.</summary>
    public void Remove(CollectibleItem card)
    {
        if (collectibles.Remove(card))
        {
            collectiblesWeightInBag -= card.DrawProbability;
            if (collectibles.Count == 0)
            {
                Fill();
            }
        }
    }

    private bool Holds(CollectibleCategory category, CollectibleItem card, int position) => BagType switch
    {
        CollectibleBagType.AllItems => true,
        CollectibleBagType.NotOwnedItems => userData.GetCollectibleCount(category.CategoryId, position) is var count
            && count >= 0 && count < card.CountToUnlock && IsOpen(category),
        CollectibleBagType.UnlockedItems => IsOpen(category),
        CollectibleBagType.None => false,
        _ => throw new ArgumentOutOfRangeException(nameof(BagType)),
    };

    private bool IsOpen(CollectibleCategory category) =>
        userData.GetCategoryUnlocked(category.CategoryId) && userData.GetCategoryVisible(category.CategoryId);

    private CollectibleReward CollectibleDrawn(CollectibleItem card)
    {
        if (card == default || !categories.TryGetValue(card.CategoryId, out var category))
        {
            return default;
        }

        var (count, wasUnlocked) = CollectCollectible(card);
        return new CollectibleReward(card, category, count, wasUnlocked);
    }

    private (int Count, bool WasUnlocked) CollectCollectible(CollectibleItem card)
    {
        var position = (int)card.Quality;
        var count = userData.GetCollectibleCount(card.CategoryId, position);
        if (count == -1)
        {
            return (-1, true);
        }

        var next = (sbyte)(count + 1);
        if (next >= card.CountToUnlock)
        {
            next = -1;
        }

        userData.SetCollectibleCount(card.CategoryId, -1, position, next);
        return (next, false);
    }
}

public sealed class AllCollectiblesRandomBag(ICollectiblesUserData userData, CollectiblesConfiguration configuration, Random random)
    : CollectiblesRandomBag(CollectibleBagType.AllItems, userData, configuration, random);

public sealed class NotOwnedCollectiblesRandomBag(ICollectiblesUserData userData, CollectiblesConfiguration configuration, Random random)
    : CollectiblesRandomBag(CollectibleBagType.NotOwnedItems, userData, configuration, random);

public sealed class UnlockedCollectiblesRandomBag(ICollectiblesUserData userData, CollectiblesConfiguration configuration, Random random)
    : CollectiblesRandomBag(CollectibleBagType.UnlockedItems, userData, configuration, random);
