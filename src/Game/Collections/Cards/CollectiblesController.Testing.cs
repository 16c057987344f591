namespace Collections;

// Shortcuts that no screen offers: they complete categories at once.
public sealed partial class CollectiblesController
{
    public void GiveAllCollectibles()
    {
        foreach (var category in Categories)
        {
            Complete(category);
        }

        FinishCompleting();
    }

    /// <summary>Completes every category before the one of that index, and names it; empty once all are complete.</summary>
    public string GetCategoryIdFromIndex(int index)
    {
        foreach (var category in Categories)
        {
            if (category.CategoryIndex == index)
            {
                return category.CategoryId;
            }

            Complete(category);
        }

        return "";
    }

    /// <summary>Completes every category up to that one.</summary>
    public void TryCompleteCollectibleCategory(int categoryIndex)
    {
        var id = GetCategoryIdFromIndex(categoryIndex);
        if (id.Length == 0)
        {
            return;
        }

        Complete(Categories.First(category => category.CategoryId == id));
        FinishCompleting();
    }

    private void Complete(CollectibleCategory category)
    {
        collectiblesUserData.SetCategoryUnlocked(category.CategoryId, category.CategoryIndex, true);
        collectiblesUserData.SetCategoryVisible(category.CategoryId, category.CategoryIndex, true);
        for (var position = 0; position < SaveData.RaritiesCount; position++)
        {
            collectiblesUserData.SetCollectibleCount(category.CategoryId, category.CategoryIndex, position, -1);
        }
    }

    private void FinishCompleting()
    {
        UpdateCategoriesUnlockAndVisibility(checkReveal: true);
        var unrewarded = CheckUnrewardedCategories(-1);
        UserData.CollectibleUnclaimedRewardCount = unrewarded;
        collectibleCategoryRewardStream.RewardToClaim(unrewarded);
    }
}
