namespace Collections;

/// <summary>One row of the collection: a category's name, its four cards, and its gauge, lock or reward.</summary>
public sealed class CollectibleCategoryExposer : Node
{
    public const float RowHeight = 236;

    private readonly SerialDisposable itemClicks = new();
    private readonly SerialDisposable rewardClicks = new();
    private int owned;
    private int unlockLevel;

    public CollectibleCategoryExposer()
    {
        var categoryCompletionImage = Kit.Gauge(width: 96, height: 24, tone: Theme.Green);
        CategoryCompletionImage = categoryCompletionImage;
        CategoryCompletionText = categoryCompletionImage.Label;
        CategoryCompletionRoot = new Row(4) { categoryCompletionImage.Sized(96, 24) };
        LockRoot = new Row(6) { new Image(Art.Padlock, 26), CategoryUnlockText };
        RewardRoot = new Node { RewardButton };
        var state = new Node { CategoryCompletionRoot, LockRoot, RewardRoot }.Sized(0, 44);
        state.MinSize = new Vector2(150, 0);
        var header = new Row(Theme.SmallGap) { CategoryName.Flexible(), state }.FillWidth();
        Add(new Slab(Theme.Cream, Theme.CardRadius)
        {
            new Column(Theme.SmallGap) { header, new Row(6).With(ItemsExposer) }.Padded(new Insets(14, 8, 14, 12)).FillWidth(),
        }.FillWidth(Scrollbar.Lane, Scrollbar.Lane).Sized(0, RowHeight - 8));
        itemClicks.AddTo(Lifetime);
        rewardClicks.AddTo(Lifetime);
    }

    public CollectibleCategory Model { get; private set; }

    public string Id => Model.CategoryId;

    public int Index => Model.CategoryIndex;

    public LocalizedText DisplayName => Model.Name;

    public bool IsUnlocked { get; private set; }

    public IReadOnlyList<CollectibleCategoryItemExposer> ItemsExposer { get; } =
        [.. Enumerable.Range(0, SaveData.RaritiesCount).Select(_ => new CollectibleCategoryItemExposer())];

    public Label CategoryName { get; } = new(default, Theme.Heading with { Size = 24, MaxLines = 1, Align = Align.Start });

    public Label CategoryCompletionText { get; }

    public Label CategoryUnlockText { get; } = new(default, Theme.Caption with { MaxLines = 1 });

    public Node CategoryCompletionRoot { get; }

    public Gauge CategoryCompletionImage { get; }

    public Node LockRoot { get; }

    public Node RewardRoot { get; }

    // As wide as its word needs, so that the word keeps the size it has on every other button.
    public Button RewardButton { get; } =
        new ChunkyButton(Theme.Gold, Theme.SmallButtonHeight, Texts.Collection.Collect, Art.Gift) { PreferredWidth = 150 };

    /// <summary>True when every count is negative; it looks from the last card down and stops at the first that is not.</summary>
    public static bool CheckCategoryCompleted(CollectibleCategory category, sbyte[] itemCounts)
    {
        for (var index = category.Items.Length - 1; index >= 0; index--)
        {
            if (itemCounts[index] >= 0)
            {
                return false;
            }
        }

        return true;
    }

    public void Configure(
        CollectibleCategory category,
        SaveItem saveItem,
        Observer<CollectibleCategoryExposer> onRewardClick,
        Observer<ICollectibleCategoryItemExposer> onItemClick)
    {
        (Model, owned, unlockLevel, IsUnlocked) = (category, 0, category.UnlockLevel, saveItem.IsUnlocked);
        CategoryUnlockText.Text = Texts.Collection.UnlockAt.With(unlockLevel);
        var clicks = new CompositeDisposable();
        foreach (var (index, item) in category.Items.Index())
        {
            var miniature = ItemsExposer[index];
            miniature.ConfigureMiniature(this, item, saveItem.ItemsCount[(int)item.Quality]);
            miniature.SelectButton.Clicked.Subscribe(_ => onItemClick.OnNext(miniature)).AddTo(clicks);
            owned += miniature.IsOwned ? 1 : 0;
        }

        itemClicks.Disposable = clicks;

        if (!saveItem.IsRewarded)
        {
            CategoryCompletionText.Text = $"{owned}";
            CategoryCompletionImage.Value = Math.Clamp((float)owned / category.Items.Length, 0, 1);
        }

        CategoryName.Text = category.Name;
        rewardClicks.Disposable = RewardButton.Clicked.Subscribe(_ => onRewardClick.OnNext(this));
        var completed = CheckCategoryCompleted(category, saveItem.ItemsCount);
        RewardRoot.Active = completed && !saveItem.IsRewarded;
        LockRoot.Active = !saveItem.IsUnlocked;
        CategoryCompletionRoot.Active = !completed && saveItem.IsUnlocked;
    }

    public void EnableReward(bool show) => RewardRoot.Active = show;

    public void EnableLock(bool show) => LockRoot.Active = show;
}
