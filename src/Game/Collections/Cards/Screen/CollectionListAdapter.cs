namespace Collections;

/// <summary>One row of the collection: a category and its record. Unlocked ones come first, then by index.</summary>
public sealed class CollectionCategoryModel(CollectibleCategory category, SaveItem? saveData) : IComparable<CollectionCategoryModel>
{
    public CollectibleCategory Category { get; } = category;

    public SaveItem? SaveData { get; } = saveData;

    public int CompareTo(CollectionCategoryModel? other)
    {
        if (other == null)
        {
            return 1;
        }

        var unlocked = (other.SaveData?.IsUnlocked ?? false).CompareTo(SaveData?.IsUnlocked ?? false);
        return unlocked != 0 ? unlocked : (SaveData?.CategoryIndex ?? 0).CompareTo(other.SaveData?.CategoryIndex ?? 0);
    }
}

/// <summary>A recycled row of the list.</summary>
public sealed class CollectionCategoryViewsHolder : Node
{
    public CollectionCategoryViewsHolder() => Add(CategoryExposer);

    public CollectibleCategoryExposer CategoryExposer { get; } = new();

    public void Configure(
        CollectionCategoryModel model, Observer<CollectibleCategoryExposer> onRewardClick, Observer<ICollectibleCategoryItemExposer> onItemClick) =>
        CategoryExposer.Configure(model.Category, model.SaveData ?? new SaveItem(model.Category.CategoryId, model.Category.CategoryIndex), onRewardClick, onItemClick);
}

public sealed class CollectionListAdapter : RecyclingList<CollectionCategoryViewsHolder>
{
    private List<CollectionCategoryModel> data = [];
    private Observer<CollectibleCategoryExposer>? onRewardClickStream;
    private Observer<ICollectibleCategoryItemExposer>? onItemClickStream;

    public CollectionListAdapter() : base(rowHeight: CollectibleCategoryExposer.RowHeight, spacing: 4)
    {
        this.FillWidth(-Scrollbar.Lane);
        _ = new Scrollbar(this);
    }

    public IReadOnlyList<CollectionCategoryModel> Data => data;

    public void OnDataRetrieved(
        IEnumerable<CollectionCategoryModel> newItems,
        Observer<CollectibleCategoryExposer> onRewardClick,
        Observer<ICollectibleCategoryItemExposer> onItemClick)
    {
        (onRewardClickStream, onItemClickStream) = (onRewardClick, onItemClick);
        OnDataUpdated(newItems);
    }

    public void OnDataUpdated(IEnumerable<CollectionCategoryModel> newItems)
    {
        data = [.. newItems];
        ResetItems(data.Count);
    }

    /// <summary>The rows' models changed in place: the rows on show are drawn again.</summary>
    public void OnDataUpdated() => UpdateAllItems();

    protected override CollectionCategoryViewsHolder CreateRow(int index) => new();

    protected override void FillRow(CollectionCategoryViewsHolder row, int index) =>
        row.Configure(data[index], onRewardClickStream!, onItemClickStream!);
}
