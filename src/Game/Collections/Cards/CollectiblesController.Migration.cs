using System.Text.Json;

namespace Collections;

// The collection has had two save formats before this one: one profile key per card, then one JSON text. The first scene
// start converts whichever the profile holds, once; a tutorial later pays coins for what the first collection left over.
public sealed partial class CollectiblesController
{
    /// <summary>Batches 0 and 1 are those that the second format knew.</summary>
    public const int BatchesCountBeforeSaveTransition = 2;

    /// <summary>Converts an older save once, and says whether changes of this start may ask for the revealed popup.</summary>
    public bool TransitionToNewSave()
    {
        bool result;
        if (!UserData.CollectiblesUnlocked.Value)
        {
            CreateCollectiblesSaveData(0);
            UserData.NewCollectionExplained = true;
            UserData.CollectionDataConverted = true;
            result = false;
        }
        else if (UserData.CollectionDataConverted)
        {
            ConvertCollectiblesSaveData();
            DeleteV1SaveData();
            result = true;
        }
        else
        {
            ConvertOldToNewCollection();
            UserData.CollectionDataConverted = true;
            result = true;
        }

        collectiblesUserData.Write();
        UserData.NewCollectiblesConverted = true;
        return result;
    }

    /// <summary>The coins that compensate a player of the first collection, with the tutorial that pays them; or null.</summary>
    public Observable<Unit>? CheckNewCollectionTuto()
    {
        if (UserData.NewCollectionExplained || !UserData.CollectiblesUnlocked.Value)
        {
            return null;
        }

        var clovers = (int)UserData.IncentiveBalance;
        long surplus = 0;
        foreach (var entry in collectionConversionTable.ConversionEntries)
        {
            for (var position = 0; position < SaveData.RaritiesCount; position++)
            {
                var count = UserData.GetCollectibleCount($"{entry.OldId}.{position}");
                if (count >= 2)
                {
                    surplus += count - 1;
                }
            }
        }

        var coins = GetCompensationAmount(collectionGeneralConfiguration.CoinCompensationCloversTiers, clovers)
            + GetCompensationAmount(collectionGeneralConfiguration.CoinCompensationDuplicatesTiers, (int)Math.Min(surplus, int.MaxValue));
        return commonInjectables.Container.Resolve<CollectionNewTutorialPopupFlowEntity>().DisplayPopup(coins);
    }

    /// <summary>The amount of the first tier that holds the value; the last tier has no ceiling.</summary>
    public static int GetCompensationAmount(IReadOnlyList<CoinCompensationTier> tiers, int value)
    {
        for (var i = 0; i < tiers.Count; i++)
        {
            var tier = tiers[i];
            if (tier.CompensationFloor <= value && (i == tiers.Count - 1 || value <= tier.CompensationCeiling))
            {
                return tier.CompensationAmount;
            }
        }

        return 0;
    }

    public void CreateCollectiblesSaveData(int startBatchIndex)
    {
        foreach (var batch in collectiblesConfiguration.CategoryBatches.Skip(startBatchIndex))
        {
            CreateCategoryBatchSaveData(batch);
        }
    }

    public void CreateCategoryBatchSaveData(CategoryBatch batch)
    {
        foreach (var (position, category) in batch.Categories.Index())
        {
            collectiblesUserData.CreateCategoryItem(
                category.CategoryId, position, new sbyte[SaveData.RaritiesCount], false, false, false, write: false);
        }
    }

    /// <summary>From the second format. A text that cannot be read converts nothing, and stays in the profile.</summary>
    public void ConvertCollectiblesSaveData()
    {
        foreach (var entry in ReadCollectiblesCount())
        {
            var counts = new sbyte[SaveData.RaritiesCount];
            var old = entry.ItemsCount ?? [];
            for (var position = 0; position < counts.Length && position < old.Length; position++)
            {
                counts[position] = unchecked((sbyte)old[position]);
            }

            if (entry.CategoryId is { Length: > 0 } id)
            {
                collectiblesUserData.CreateCategoryItem(
                    id, entry.CategoryIndex, counts, entry.IsRewarded, entry.IsUnlocked, entry.IsVisible, write: false);
            }
        }

        if (collectiblesConfiguration.CategoryBatches.Length != BatchesCountBeforeSaveTransition)
        {
            CreateCollectiblesSaveData(BatchesCountBeforeSaveTransition);
        }
    }

    /// <summary>From the first format: every card that the player held at all becomes complete.</summary>
    public void ConvertOldToNewCollection()
    {
        var converted = false;
        var batch = collectiblesConfiguration.CategoryBatches.FirstOrDefault().Categories ?? [];
        foreach (var (position, category) in batch.Index())
        {
            var entry = collectionConversionTable.ConversionEntries
                .FirstOrDefault(candidate => string.Equals(candidate.OldId, category.OldId, StringComparison.Ordinal));
            if (string.IsNullOrEmpty(entry.OldId) || string.IsNullOrEmpty(entry.NewId))
            {
                continue;
            }

            var counts = new sbyte[SaveData.RaritiesCount];
            var rewarded = UserData.GetCollectibleRewardConsumed(entry.OldId);
            for (var i = 0; i < counts.Length; i++)
            {
                if (unchecked((sbyte)UserData.GetCollectibleCount($"{entry.OldId}.{i}")) != 0)
                {
                    counts[i] = -1;
                    collectionTransitionStream.OnNext($"{entry.NewId}.{i}");
                }
            }

            collectiblesUserData.CreateCategoryItem(entry.NewId, position, counts, rewarded, true, true, write: false);
            converted = true;
        }

        if (converted)
        {
            collectiblesUserData.Write();
        }

        CreateCollectiblesSaveData(1);
    }

    /// <summary>Removes the first format's keys, once its cards have reached the present save through the second format.</summary>
    public void DeleteV1SaveData()
    {
        foreach (var entry in collectionConversionTable.ConversionEntries)
        {
            UserData.DeleteSaveKey("collectible_reward_consumed." + entry.OldId);
            for (var i = 0; i < SaveData.RaritiesCount; i++)
            {
                UserData.DeleteSaveKey($"collectible_count.{entry.OldId}.{i}");
            }
        }
    }

    /// <summary>Nothing calls it: the second format's text stays in the profile.</summary>
    public void DeleteV2SaveData() => UserData.DeleteSaveKey("collectibles_count");

    private List<CategoryCountData> ReadCollectiblesCount()
    {
        var text = UserData.CollectiblesCount;
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize(text, JsonTypes.Of<CollectionCountData>())?.CategoriesCount ?? [];
        }
        catch (JsonException exception)
        {
            Debug.LogError(Tag + " The second collection save cannot be read, so none of its cards are carried over: " + text);
            Debug.LogException(exception);
            return [];
        }
    }

    internal sealed record CollectionCountData(List<CategoryCountData>? CategoriesCount);

    internal sealed record CategoryCountData(
        string? CategoryId, int CategoryIndex, int[]? ItemsCount, bool IsRewarded, bool IsUnlocked, bool IsVisible);
}
