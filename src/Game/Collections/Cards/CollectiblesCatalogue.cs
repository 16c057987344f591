namespace Collections;

/// <summary>A card's rarity, which is also its place in its category.</summary>
public enum ItemQuality
{
    OneStar = 0,
    TwoStars = 1,
    ThreeStars = 2,
    FourStars = 3,
}

public static class ItemQualities
{
    /// <summary>Copies needed before a card counts as complete.</summary>
    public static int CountToUnlock(ItemQuality quality) => quality switch
    {
        ItemQuality.OneStar => 3,
        ItemQuality.TwoStars => 3,
        ItemQuality.ThreeStars => 2,
        ItemQuality.FourStars => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(quality)),
    };

    /// <summary>The weight of a card in a draw.</summary>
    public static int DrawProbability(ItemQuality quality) => quality switch
    {
        ItemQuality.OneStar => 50,
        ItemQuality.TwoStars => 35,
        ItemQuality.ThreeStars => 10,
        ItemQuality.FourStars => 5,
        _ => throw new ArgumentOutOfRangeException(nameof(quality)),
    };
}

/// <summary>One card. The all-default card stands for no card at all.</summary>
public readonly struct CollectibleItem(string id, string categoryId, LocalizedText name, ItemQuality quality, Picture image)
    : IEquatable<CollectibleItem>
{
    public string Id { get; } = id;

    public string CategoryId { get; } = categoryId;

    public LocalizedText Name { get; } = name;

    public ItemQuality Quality { get; } = quality;

    public Picture Image { get; } = image;

    public int CountToUnlock => ItemQualities.CountToUnlock(Quality);

    public int DrawProbability => ItemQualities.DrawProbability(Quality);

    public static bool operator ==(CollectibleItem left, CollectibleItem right) => left.Equals(right);

    public static bool operator !=(CollectibleItem left, CollectibleItem right) => !left.Equals(right);

    public bool Equals(CollectibleItem other) =>
        string.Equals(Id, other.Id, StringComparison.Ordinal)
        && string.Equals(CategoryId, other.CategoryId, StringComparison.Ordinal)
        && Quality == other.Quality;

    public override bool Equals(object? obj) => obj is CollectibleItem other && Equals(other);

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = (Id?.GetHashCode(StringComparison.Ordinal) ?? 0) * 397;
            hash = (hash ^ (CategoryId?.GetHashCode(StringComparison.Ordinal) ?? 0)) * 397;
            return hash ^ (int)Quality;
        }
    }

    public override string ToString() => $"{CategoryId}/{Id}";
}

/// <summary>A category of four cards, the first of one star and the last of four.</summary>
public readonly struct CollectibleCategory(
    string categoryId,
    int categoryIndex,
    string oldId,
    LocalizedText name,
    CollectibleItem[] items,
    int unlockLevel,
    bool isVisible,
    int categoryCountToReveal) : IEquatable<CollectibleCategory>
{
    public string CategoryId { get; } = categoryId;

    public int CategoryIndex { get; } = categoryIndex;

    /// <summary>Its id in the first collection, or empty.</summary>
    public string OldId { get; } = oldId;

    public LocalizedText Name { get; } = name;

    public CollectibleItem[] Items { get; } = items;

    /// <summary>The highest unlocked level, main or expert, from which it is unlocked.</summary>
    public int UnlockLevel { get; } = unlockLevel;

    /// <summary>False keeps it hidden for ever.</summary>
    public bool IsVisible { get; } = isVisible;

    /// <summary>How many complete categories reveal it.</summary>
    public int CategoryCountToReveal { get; } = categoryCountToReveal;

    public static bool operator ==(CollectibleCategory left, CollectibleCategory right) => left.Equals(right);

    public static bool operator !=(CollectibleCategory left, CollectibleCategory right) => !left.Equals(right);

    public bool Equals(CollectibleCategory other) =>
        string.Equals(CategoryId, other.CategoryId, StringComparison.Ordinal) && CategoryIndex == other.CategoryIndex;

    public override bool Equals(object? obj) => obj is CollectibleCategory other && Equals(other);

    public override int GetHashCode() =>
        CategoryId == null ? CategoryIndex : unchecked((CategoryId.GetHashCode(StringComparison.Ordinal) * 397) ^ CategoryIndex);

    public override string ToString() => CategoryId;
}

/// <summary>The categories that one release brought.</summary>
public readonly record struct CategoryBatch(int Version, CollectibleCategory[] Categories);

/// <summary>Every category, batch by batch. Each walk over the collection follows this order.</summary>
public sealed class CollectiblesConfiguration(CategoryBatch[] categoryBatches)
{
    public CategoryBatch[] CategoryBatches { get; } = categoryBatches;

    public IEnumerable<CollectibleCategory> Categories => CategoryBatches.SelectMany(batch => batch.Categories);
}

public readonly record struct CoinCompensationTier(int CompensationFloor, int CompensationCeiling, int CompensationAmount);

public sealed record CollectionGeneralConfiguration
{
    /// <summary>The first pack, which costs 1 event currency.</summary>
    public int WelcomePackDrawCount { get; init; } = 5;

    public int CategoryRewardAmount { get; init; } = 250;

    /// <summary>Duplicate tokens that a duplicates pack costs.</summary>
    public int DuplicatesAmountForReward { get; init; } = 10;

    public int DuplicatesRandomDrawCount { get; init; } = 3;

    /// <summary>Coins given for a duplicates pack once the collection is complete.</summary>
    public int DuplicatesRewardInCoinsWhenComplete { get; init; } = 50;

    public IReadOnlyList<CoinCompensationTier> CoinCompensationCloversTiers { get; init; } = DefaultTiers;

    public IReadOnlyList<CoinCompensationTier> CoinCompensationDuplicatesTiers { get; init; } = DefaultTiers;

    private static CoinCompensationTier[] DefaultTiers => [new(0, 0, 0), new(1, 10, 50), new(11, 100, 200), new(101, 0, 500)];
}

public readonly record struct ConversionEntry(string OldId, string NewId);

/// <summary>Maps each category of the first collection to the one that holds its cards now.</summary>
public sealed class CollectionConversionTable(IReadOnlyList<ConversionEntry> conversionEntries)
{
    public IReadOnlyList<ConversionEntry> ConversionEntries { get; } = conversionEntries;
}

/// <summary>What one draw gave. The default one, without a value, is a draw that found no card.</summary>
public readonly struct CollectibleReward(CollectibleItem collectible, CollectibleCategory category, int count, bool wasUnlocked)
{
    public CollectibleItem Collectible { get; } = collectible;

    public CollectibleCategory Category { get; } = category;

    /// <summary>The card's copies after the draw: 1 or 2, or -1 once complete.</summary>
    public int Count { get; } = count;

    /// <summary>The card was complete before: the draw is a duplicate.</summary>
    public bool WasUnlocked { get; } = wasUnlocked;

    public bool HasValue { get; } = true;

    /// <summary>The first copy of a card that needs more than one.</summary>
    public bool IsNew => Count == 1 && !WasUnlocked;

    /// <summary>This copy completed the card.</summary>
    public bool IsUnlocked => Count < 0 && !WasUnlocked;

    public bool IsDuplicate => Count < 0 && WasUnlocked;

    public override string ToString() => HasValue ? $"{Collectible} ({Count})" : "none";
}
