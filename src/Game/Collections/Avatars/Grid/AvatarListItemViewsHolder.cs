using System.Threading.Channels;
using static Avatar.Entities.AvatarConfiguration;

namespace Avatar.Grid;

/// <summary>One cell of a row: it shows one avatar at a time and holds one load of its picture.</summary>
public sealed class AvatarListItemViewsHolder
{
    private CancellationTokenSource? loadSpriteSource;
    private AssetReferenceSpriteARC? lastLoadedReferenceSprite;

    public AvatarListItemViewsHolder() => avatarListItemExposer.HideAll();

    public AvatarListItemExposer Exposer => avatarListItemExposer;

    private readonly AvatarListItemExposer avatarListItemExposer = new();

    public void UpdateViews(AvatarModel model, ChannelWriter<AvatarModel> selectionChannelWriter)
    {
        Dispose();
        switch (model.ItemType)
        {
            case AvatarModel.Type.CategoryHeader or AvatarModel.Type.CategoryFooter or AvatarModel.Type.ThemeHeader
                or AvatarModel.Type.ThemeFooter or AvatarModel.Type.Empty:
                avatarListItemExposer.Active = false;
                avatarListItemExposer.HideAll();
                break;
            case AvatarModel.Type.Avatar:
                avatarListItemExposer.Active = true;
                SetAvatarData(model, selectionChannelWriter);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(model), model.ItemType, "Unknown place of the avatar grid");
        }
    }

    /// <summary>Gives the cell's picture back and leaves it empty.</summary>
    public void Clear()
    {
        Dispose();
        avatarListItemExposer.Active = false;
    }

    public void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref loadSpriteSource);
        avatarListItemExposer.Dispose();
        lastLoadedReferenceSprite?.ReleaseAsset();
        lastLoadedReferenceSprite = null;
    }

    private void SetAvatarData(AvatarModel model, ChannelWriter<AvatarModel> writer)
    {
        var exposer = avatarListItemExposer;
        exposer.RegisterClick(writer, model);
        exposer.SetCategory(model.AvatarCategory);
        var isDefault = model.AvatarCategory == Category.Default;
        if (model.IsSelected || model.ItemState == AvatarModel.State.Unlocked)
        {
            // A chosen avatar shows as won even without its pieces here: it may have been chosen on another device.
            if (isDefault)
            {
                exposer.HideAll();
            }
            else
            {
                exposer.SetUnLocked();
            }

            if (model.IsSelected)
            {
                exposer.SetSelected();
            }

            LoadSprite(model);
            return;
        }

        switch (model.ItemState)
        {
            case AvatarModel.State.Locked when model.LockedCount == 0:
                exposer.SetLocked(0, model.CountToUnlock);
                break;
            case AvatarModel.State.Locked:
                exposer.SetUnlocking(model.LockedCount, model.CountToUnlock);
                LoadSprite(model);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(model), model.ItemState, "An avatar of the grid has no state");
        }
    }

    private void LoadSprite(AvatarModel model)
    {
        if (model.Sprite is { } reference)
        {
            LoadAsync(reference, TokenHelper.ResetTokenSource(ref loadSpriteSource)).Forget();
        }
    }

    private async Task LoadAsync(AssetReferenceSpriteARC reference, CancellationToken cancellationToken)
    {
        AssetReferenceSprite sprite;
        try
        {
            sprite = await reference.LoadAssetAsync(cancellationToken).WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            reference.ReleaseAsset();
            return;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            reference.ReleaseAsset();
            return;
        }

        lastLoadedReferenceSprite = reference;
        avatarListItemExposer.Image.Picture = sprite.Picture;
        avatarListItemExposer.Image.Active = true;
    }
}

/// <summary>What a cell shows: the picture and, by its state, a lock, the pieces won so far, the frame of a won avatar, the choice.</summary>
public sealed class AvatarListItemExposer : Node
{
    public const int DefaultHeight = 88;
    public const int SpecialHeight = 104;
    public const int TrophyHeight = 96;

    private const float Side = AvatarListAdapter.CellSide;
    private IDisposable? click;

    public AvatarListItemExposer()
    {
        this.Sized(Side, DefaultHeight);
        var face = new Box(Theme.Paper.Face, Box.Round) { ReceivesPointer = false };
        SelectionButton.Sized(Side).At(Anchor.Top).With(
            Selected.Sized(Side).CenteredAt(Anchor.Center).Floating(),
            Unlocked.Sized(Side - 6).CenteredAt(Anchor.Center).Floating(),
            face.Sized(Side - 14).CenteredAt(Anchor.Center).Floating(),
            Image.Sized(Side - 22).CenteredAt(Anchor.Center).Floating(),
            ImageLocked.Sized(Side - 14).CenteredAt(Anchor.Center).Floating(),
            Lock.CenteredAt(Anchor.BottomRight, -12, 12).Floating(),
            Unlocking.CenteredAt(Anchor.TopRight, -10, -10).Floating(),
            SelectedMark.CenteredAt(Anchor.TopRight, -10, -10).Floating());
        ImageLocked.Add(Kit.Icon(Art.Padlock, 30, Color.White).CenteredAt(Anchor.Center));
        UnlockingProgress.Sized(66, 18).CenteredAt(Anchor.Bottom, 0, 10).Floating();
        this.With(SelectionButton, UnlockingProgress);
    }

    public Button SelectionButton { get; } = new();

    public Image Image { get; } = new() { ReceivesPointer = false };

    /// <summary>The padlock on the corner of an avatar not won yet.</summary>
    public Node Lock { get; } = new Box(Theme.Night.Face, Box.Round) { ReceivesPointer = false }.Sized(26)
        .With(Kit.Icon(Art.IconLock, 16, Color.White).CenteredAt(Anchor.Center));

    /// <summary>Stands in for the picture of an avatar of which no piece is won.</summary>
    public Box ImageLocked { get; } = new(Theme.Disabled.Face, Box.Round) { ReceivesPointer = false };

    /// <summary>The coloured frame of a special or trophy avatar that is won.</summary>
    public Box Unlocked { get; } = new(Theme.Violet.Face, Box.Round) { ReceivesPointer = false };

    /// <summary>The spark of an avatar whose first pieces are won.</summary>
    public Image Unlocking { get; } = new(Art.Sparkle, 24) { ReceivesPointer = false };

    /// <summary>The ring of the avatar the player wears.</summary>
    public Box Selected { get; } = new(Theme.Gold.Face, Box.Round) { ReceivesPointer = false };

    public Node SelectedMark { get; } = new Box(Theme.Green.Face, Box.Round) { ReceivesPointer = false }.Sized(26)
        .With(Kit.Icon(Art.IconCheck, 16, Color.White).CenteredAt(Anchor.Center));

    /// <summary>The pieces held out of those needed.</summary>
    public Gauge UnlockingProgress { get; } = Kit.Gauge(66, 18, Theme.Violet);

    public void SetCategory(Category category)
    {
        Height = category switch
        {
            Category.Default => DefaultHeight,
            Category.Special => SpecialHeight,
            Category.Trophy => TrophyHeight,
            _ => throw new ArgumentOutOfRangeException("modelAvatarCategory", category, "No cell is made for this category"),
        };
        Unlocked.Color = category == Category.Trophy ? Theme.Gold.Face : Theme.Violet.Face;
    }

    public void SetLocked(int unlocking, int target) => Show(imageLocked: true, locked: true, unlocked: false, unlocking: false, (unlocking, target));

    public void SetUnlocking(int unlocking, int target) => Show(imageLocked: false, locked: true, unlocked: false, unlocking: true, (unlocking, target));

    public void SetUnLocked() => Show(imageLocked: false, locked: false, unlocked: true, unlocking: false, progress: null);

    public void HideAll() => Show(imageLocked: false, locked: false, unlocked: false, unlocking: false, progress: null);

    public void SetSelected() => Selected.Active = SelectedMark.Active = true;

    public void RegisterClick(ChannelWriter<AvatarModel> writer, AvatarModel model)
    {
        SelectionButton.Name = model.Id;
        click?.Dispose();
        click = SelectionButton.Clicked.Subscribe(_ => writer.TryWrite(model));
    }

    public void Dispose()
    {
        click?.Dispose();
        click = null;
        SelectionButton.Name = "";
        HideAll();
        Image.Picture = null;
        Image.Active = false;
    }

    private void Show(bool imageLocked, bool locked, bool unlocked, bool unlocking, (int From, int To)? progress)
    {
        (ImageLocked.Active, Lock.Active, Unlocked.Active, Unlocking.Active) = (imageLocked, locked, unlocked, unlocking);
        Selected.Active = SelectedMark.Active = false;
        Image.Grey = locked;
        UnlockingProgress.Active = progress != null;
        if (progress is var (from, to))
        {
            UnlockingProgress.Show(from, to);
        }
    }
}
