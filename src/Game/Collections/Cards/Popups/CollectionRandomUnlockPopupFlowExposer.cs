namespace Collections;

/// <summary>One slot of a pack: a card that turns up with a flash, and a stamp that says what it did for the collection.</summary>
public sealed class CollectibleRandomDrawItemBehaviour : Node
{
    public const string AnimatorParameterNameToggle = "Toggle";

    private readonly SerialDisposable toggleChanges = new();

    public CollectibleRandomDrawItemBehaviour()
    {
        this.Sized(124, 196);
        var light = new Box(Theme.Gold.Face.WithAlpha(0.55f), Theme.CardRadius + 8).Fill(-8);
        UnlockFrame = new Slab(Theme.Paper, Theme.CardRadius).Fill();
        UnlockImage = new Image(null, 78);
        CategoryText = new Label(default, Theme.Caption with { Size = 14, MaxLines = 2, LineHeight = 1 });
        CategoryItemText = new Label(default, Theme.Value with { Size = 18, MaxLines = 2, LineHeight = 1 });
        UnlockParent = new Node
        {
            UnlockFrame,
            // From the top, so that the pictures of cards side by side stay in line when a name takes two lines.
            new Column(2) { UnlockImage, CategoryItemText.FillWidth(8), CategoryText.FillWidth(8) }.At(Anchor.Top, 0, -30),
            Stamp(NewStamp), Stamp(CompleteStamp), Stamp(DoubleStamp),
        }.Fill();
        this.With(light, UnlockParent, Toggle.Fill());
        Animator = new Animator(this).Flag(AnimatorParameterNameToggle, new Timeline().Scale(UnlockParent, 1, 1.12f, 0.15f, Ease.OutBack));
        FadeLight = this.Playable(new Timeline().Show(light, true).Fade(light, 0, 1, 0.12f).Fade(light, 1, 0, 0.4f, at: 0.12f)
            .Show(light, false, at: 0.52f), channel: "light");
        UnlockSimple = this.Playable(new Timeline().Show(UnlockParent, true).Scale(UnlockParent, 0.2f, 1, Theme.PopSeconds, Ease.OutBack)
            .Fade(UnlockParent, 0, 1, 0.12f), channel: "unlock");
        toggleChanges.AddTo(Lifetime);
    }

    public Node UnlockParent { get; }

    public Image UnlockImage { get; }

    public Slab UnlockFrame { get; }

    public Pill NewStamp { get; } = Kit.Badge(Texts.Collection.StampNew, Theme.Green);

    public Pill CompleteStamp { get; } = Kit.Badge(Texts.Collection.StampComplete, Theme.Gold);

    public Pill DoubleStamp { get; } = Kit.Badge(Texts.Collection.StampDouble, Theme.Blue);

    public Label CategoryText { get; }

    public Label CategoryItemText { get; }

    /// <summary>A frame for each rarity, from one star to four.</summary>
    public IReadOnlyList<Tone> RaritySprites { get; } = [.. Enumerable.Range(0, SaveData.RaritiesCount).Select(CollectibleCardFace.RarityTone)];

    /// <summary>Pressing a card lifts it, and pressing it again puts it back.</summary>
    public Toggle Toggle { get; } = new() { Name = "CardToggle" };

    public Animator Animator { get; }

    public PlayableAssetData UnlockSimple { get; }

    public PlayableAssetData FadeLight { get; }

    public void Show(CollectibleReward reward)
    {
        Active = UnlockParent.Active = true;
        UnlockImage.Picture = reward.Collectible.Image;
        var tone = UnlockFrame.Tone = RaritySprites[(int)reward.Collectible.Quality];
        CategoryItemText.Color = tone.Ink;
        CategoryText.Color = tone.IsVivid ? tone.Ink : Theme.QuietInk;
        NewStamp.Active = reward.IsNew && !reward.IsUnlocked;
        DoubleStamp.Active = reward.IsDuplicate;
        CompleteStamp.Active = reward.IsUnlocked;
        CategoryText.Text = reward.Category.Name;
        CategoryItemText.Text = reward.Collectible.Name;
        toggleChanges.Disposable = Toggle.ValueChanged.Subscribe(on => Animator.SetBool(AnimatorParameterNameToggle, on));
    }

    private static Pill Stamp(Pill stamp)
    {
        stamp.CenteredAt(Anchor.Top, 0, 2).Floating();
        stamp.Rotation = -8;
        stamp.Active = false;
        return stamp;
    }
}

public sealed class CollectionRandomUnlockPopupFlowExposer : PopupFlowExposer
{
    private const int SlotCount = 6;

    public CollectionRandomUnlockPopupFlowExposer()
    {
        var sparkles = Kit.Sparkles().CenteredAt(Anchor.Center).Floating();
        Items = [.. Enumerable.Range(0, SlotCount).Select(_ => new CollectibleRandomDrawItemBehaviour())];
        // Rows stand further apart than columns, so that the stamp on a card of the second row clears the card above it.
        var grid = new Grid(columns: 3, cellSize: new Vector2(124, 196)) { CentersLastRow = true, Spacing = new Vector2(10, 22) }.With(Items);
        var buttons = new Column(Theme.SmallGap) { ConfirmButton, DoubleRewardedButton };
        Add(new PopupFrame(Texts.Collection.PackTitle) { sparkles, grid, buttons });
        ViewInCompletedPlayableAssetData = this.Playable(
            new Timeline().Show(buttons, true).Include(Motion.PopIn(buttons)).Signal(0, () => sparkles.Burst(24)), channel: "completed");
        buttons.Active = false;
    }

    /// <summary>Played once every card has shown.</summary>
    public PlayableAssetData ViewInCompletedPlayableAssetData { get; }

    public ChunkyButton ConfirmButton { get; } = Kit.PrimaryButton(Texts.Collection.Continue);

    public ChunkyButton DoubleRewardedButton { get; } = Kit.VideoButton(Texts.Collection.DoublePack);

    /// <summary>Shows the last drawn card in the first slot, and so on.</summary>
    public bool ReverseOrderOfDataAndAnimations { get; init; }

    public IReadOnlyList<CollectibleRandomDrawItemBehaviour> Items { get; }

    public float DelayBetweenCards { get; init; } = 0.15f;

    public void ConfigureRandomDraw(CollectibleReward[]? unlockedItems)
    {
        ResetItemInteractions();
        var drawn = unlockedItems?.Length ?? 0;
        foreach (var (i, slot) in Items.Index())
        {
            if (unlockedItems == null || i >= drawn)
            {
                slot.Active = false;
                continue;
            }

            var reward = unlockedItems[ReverseOrderOfDataAndAnimations ? drawn - 1 - i : i];
            if (reward.HasValue)
            {
                slot.Show(reward);
                slot.UnlockParent.Active = false;
            }
            else
            {
                slot.Active = false;
            }
        }
    }

    public void ResetItemInteractions()
    {
        foreach (var slot in Items)
        {
            slot.Toggle.IsOn = false;
        }
    }
}
