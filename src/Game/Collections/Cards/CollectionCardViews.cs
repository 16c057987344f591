namespace Collections;

/// <summary>What the item popup's pages and the category cards' miniatures both show of one card.</summary>
public interface ICollectibleCategoryItemExposer
{
    string Id { get; }

    LocalizedText? DisplayName { get; }

    int Count { get; }

    int UnlockAmount { get; }

    int Rarity { get; }

    float ItemDelay { get; }

    CollectibleCategoryExposer? Category { get; }

    Picture? Sprite { get; }

    void UpdateAmount(int amount);

    void EnableCategoryReward(bool show);
}

/// <summary>
/// The face of a card: its frame by rarity, its picture, and either its name or how many of its copies have been found, written
/// above their bar.
/// </summary>
public abstract class CollectibleCardFace : Node
{
    protected CollectibleCardFace(float width, float height, float pictureSide, float rowHeight, float barHeight)
    {
        this.Sized(width, height);
        var lettering = Theme.Value with { Size = Math.Max(15, pictureSide / 4.2f), MaxLines = 2, LineHeight = 1 };
        NameText = new Label(default, lettering);
        ProgressBar = Kit.Gauge(height: barHeight, tone: Theme.Violet);
        ProgressBar.Label.Active = false;
        CountText = new Label(default, Theme.Value with { Size = Math.Max(13, pictureSide / 9), MaxLines = 1, Color = Theme.Sand.Ink });
        LockedFrame = new Slab(Theme.Sand, Theme.CardRadius).Fill();
        UnlockedFrame = new Slab(Theme.Paper, Theme.CardRadius).Fill();
        CollectibleImage = new Image(null, pictureSide);
        CollectibleLockedImage = new Image(null, pictureSide) { Grey = true };
        ImageNameRoot = new Node { NameText.FillWidth(6) }.Sized(0, rowHeight).FillWidth();
        ImageCountRoot = new Column(2) { CountText.FillWidth(6), ProgressBar.FillWidth(8) }.Sized(0, rowHeight).FillWidth();
        Stars.With(Enumerable.Range(0, SaveData.RaritiesCount).Select(_ => new Image(Art.Star, 18)));
        Rows = new Column(4) { new Node { CollectibleLockedImage, CollectibleImage }.Sized(pictureSide), ImageNameRoot, ImageCountRoot };
        this.With(LockedFrame, UnlockedFrame, Stars.CenteredAt(Anchor.Top, 0, -10).Floating(), Rows.CenteredAt(Anchor.Center, 0, -4));
    }

    /// <summary>The picture, the name and the copies, from the top.</summary>
    protected Column Rows { get; }

    public Slab LockedFrame { get; }

    public Slab UnlockedFrame { get; }

    public Image CollectibleImage { get; }

    /// <summary>The same picture, drawn as a shadow while the card is not owned.</summary>
    public Image CollectibleLockedImage { get; }

    public Node ImageNameRoot { get; }

    public Label NameText { get; }

    public Node ImageCountRoot { get; }

    public Label CountText { get; }

    public Gauge ProgressBar { get; }

    protected Row Stars { get; } = new(1);

    protected static bool Owns(int count, int unlockAmount) => count == -1 || count >= unlockAmount;

    protected void ShowRarity(int rarity)
    {
        UnlockedFrame.Tone = RarityTone(rarity);
        NameText.Color = UnlockedFrame.Tone.Ink;
        foreach (var (index, star) in Stars.Children.Index())
        {
            star.Active = index <= rarity;
        }

        TintStars();
    }

    /// <summary>How the copies found are written on this face.</summary>
    protected abstract TextContent CopiesText(int count, int unlockAmount);

    protected void ShowCount(bool owned, LocalizedText? name, int count, int unlockAmount, bool nameAlways = false)
    {
        LockedFrame.Active = !owned;
        UnlockedFrame.Active = owned;
        ImageNameRoot.Active = owned || nameAlways;
        CollectibleImage.Active = owned;
        CollectibleLockedImage.Active = !owned;
        NameText.Color = owned ? UnlockedFrame.Tone.Ink : LockedFrame.Tone.Ink;
        NameText.Text = name;
        if (!owned)
        {
            CountText.Text = CopiesText(Math.Max(count, 0), unlockAmount);
            ProgressBar.Value = unlockAmount > 0 ? (float)count / unlockAmount : 0;
        }

        TintStars();
    }

    // Gold stars vanish on an owned gold card; they are drawn darker there.
    private void TintStars()
    {
        var tint = UnlockedFrame.Active && UnlockedFrame.Tone == Theme.Gold ? Theme.Gold.Lip : Color.White;
        foreach (var star in Stars.Children.OfType<Image>())
        {
            star.Tint = tint;
        }
    }

    /// <summary>Plain for one star, then blue, violet and gold.</summary>
    public static Tone RarityTone(int rarity) => rarity switch
    {
        0 => Theme.Paper,
        1 => Theme.Blue,
        2 => Theme.Violet,
        _ => Theme.Gold,
    };
}

/// <summary>One card of a category card, which opens the item popup.</summary>
public sealed class CollectibleCategoryItemExposer : CollectibleCardFace, ICollectibleCategoryItemExposer
{
    private const float UnlockMiniatureItemDelay = 0.1f;

    public CollectibleCategoryItemExposer() : base(width: 112, height: 150, pictureSide: 64, rowHeight: 27, barHeight: 10)
    {
        BackCard = new Image(Art.CardBack) { Fit = ImageFit.Contain, Active = false }.Fill(new Insets(10, 16, 10, 16));
        this.With(BackCard, SelectButton.Fill());
    }

    public Button SelectButton { get; } = new() { Name = "SelectButton" };

    /// <summary>The back of the card, while no copy has been found.</summary>
    public Image BackCard { get; }

    public string Id { get; private set; } = "";

    public LocalizedText? DisplayName { get; private set; }

    public int Count { get; private set; }

    public int UnlockAmount { get; private set; }

    public int Rarity { get; private set; }

    public Picture? Sprite { get; private set; }

    public bool IsOwned => Owns(Count, UnlockAmount);

    public float ItemDelay => UnlockMiniatureItemDelay;

    public CollectibleCategoryExposer? Category { get; private set; }

    public void ConfigureMiniature(CollectibleCategoryExposer? categoryExposer, CollectibleItem item, int count)
    {
        Category = categoryExposer;
        (DisplayName, Id, Count, UnlockAmount, Sprite, Rarity) = (item.Name, item.Id, count, item.CountToUnlock, item.Image, (int)item.Quality);
        CollectibleImage.Picture = CollectibleLockedImage.Picture = item.Image;
        SetComponents();
    }

    public void UpdateAmount(int amount)
    {
        if (!IsOwned && Count + amount >= UnlockAmount)
        {
            Count = -1;
        }

        SetComponents();
    }

    public void EnableCategoryReward(bool show) => Category?.EnableReward(show);

    protected override TextContent CopiesText(int count, int unlockAmount) => Texts.Numbers.OutOf.With(count, unlockAmount);

    private void SetComponents()
    {
        ShowRarity(Rarity);
        ShowCount(IsOwned, DisplayName, Count, UnlockAmount);
        BackCard.Active = Count == 0 && UnlockAmount > 0;
        CollectibleLockedImage.Active &= !BackCard.Active;
        ImageCountRoot.Active = !IsOwned && Category is { IsUnlocked: true };
    }
}

/// <summary>A card as the item popup shows it, large, mirroring its miniature.</summary>
public sealed class CollectibleCategoryItemZoomedExposer : CollectibleCardFace, ICollectibleCategoryItemExposer
{
    private const float UnlockZoomedItemDelay = 0.2f;

    private ICollectibleCategoryItemExposer? miniatureItem;

    public CollectibleCategoryItemZoomedExposer() : base(width: 300, height: 400, pictureSide: 180, rowHeight: 52, barHeight: 16)
    {
        LockNoImage = new Image(Art.CardBack) { Fit = ImageFit.Contain }.Sized(180);
        CollectibleImage.Parent!.Add(LockNoImage);
        Rows.Add(CopiesHint.FillWidth(16));
    }

    /// <summary>Says, under a card still being gathered, that it takes all its copies.</summary>
    public Label CopiesHint { get; } = new(Texts.Collection.CopiesHint, Theme.Body with { Size = 15, MaxLines = 2, LineHeight = 1.1f });

    /// <summary>Stands for the picture while no copy has been found.</summary>
    public Image LockNoImage { get; }

    public string Id => miniatureItem?.Id ?? "";

    public LocalizedText? DisplayName => miniatureItem?.DisplayName;

    public int Count => miniatureItem?.Count ?? 0;

    public int UnlockAmount => miniatureItem?.UnlockAmount ?? 0;

    public int Rarity => miniatureItem?.Rarity ?? 0;

    public Picture? Sprite => miniatureItem?.Sprite;

    public CollectibleCategoryExposer? Category => miniatureItem?.Category;

    public float ItemDelay => UnlockZoomedItemDelay;

    public bool IsOwned => Owns(Count, UnlockAmount);

    public void ConfigureZoomedItem(ICollectibleCategoryItemExposer item)
    {
        miniatureItem = item;
        CollectibleImage.Picture = CollectibleLockedImage.Picture = item.Sprite;
        SetComponents();
    }

    public void UpdateAmount(int amount)
    {
        miniatureItem?.UpdateAmount(amount);
        SetComponents();
    }

    public void EnableCategoryReward(bool show) => miniatureItem?.EnableCategoryReward(show);

    protected override TextContent CopiesText(int count, int unlockAmount) => Texts.Collection.Copies.With(count, unlockAmount);

    private void SetComponents()
    {
        ShowRarity(Rarity);
        ShowCount(IsOwned, DisplayName, Count, UnlockAmount, nameAlways: true);
        CopiesHint.Active = !IsOwned;
        LockNoImage.Active = !IsOwned && Count == 0;
        CollectibleLockedImage.Active &= !LockNoImage.Active;
        ImageCountRoot.Active = !IsOwned;
    }
}
