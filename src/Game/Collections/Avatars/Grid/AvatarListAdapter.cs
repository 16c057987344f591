using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;

namespace Avatar.Grid;

public enum AvatarItemState
{
    None = 0,
    Locked = 1,
    Unlocked = 2,
}

/// <summary>One cell of the avatar grid, as a tap on it reports it.</summary>
public readonly record struct AvatarModel(string Id, AvatarItemState ItemState, AvatarConfiguration.Avatar Avatar, int Count);

/// <summary>The avatars in a grid: the chosen one ringed, the ones not won yet greyed with their pieces. A tap reports its cell.</summary>
public sealed class AvatarListAdapter : Engine.Layout.Grid
{
    public const float CellSide = 84;

    private readonly List<AvatarCell> cells = [];

    public AvatarListAdapter(int columns = 4) : base(columns, new Vector2(CellSide), spacing: 12)
    {
    }

    public bool IsInitialized => Stage != null;

    public IReadOnlyList<AvatarCell> Cells => cells;

    public void ResetData(
        AvatarAssetReferenceDictionary pictures,
        IEnumerable<AvatarConfiguration.Avatar> avatars,
        IAvatarUserData userData,
        string selectedId,
        ChannelWriter<AvatarModel> writer)
    {
        foreach (var cell in cells)
        {
            cell.Destroy();
        }

        cells.Clear();
        foreach (var avatar in avatars)
        {
            var count = userData.GetAvatarCount(avatar.Id);
            var state = avatar.Category == AvatarConfiguration.Category.Default || count < 0 ? AvatarItemState.Unlocked : AvatarItemState.Locked;
            var cell = new AvatarCell(new AvatarModel(avatar.Id, state, avatar, count), pictures.GetAssetReferenceSpriteARCForAvatar(avatar));
            cell.Clicked.Subscribe(_ => writer.TryWrite(cell.Model)).AddTo(cell.Lifetime);
            cells.Add(cell);
            Add(cell);
        }

        RefreshSelection(selectedId);
    }

    public void RefreshSelection(string avatarId)
    {
        foreach (var cell in cells)
        {
            cell.Selected = cell.Model.Id == avatarId;
        }
    }
}

/// <summary>One avatar of the grid.</summary>
public sealed class AvatarCell : Button
{
    private readonly Box ring = new(Theme.Gold.Face, Box.Round) { ReceivesPointer = false, Active = false };
    private readonly Image picture = new(null, CellSideInner) { ReceivesPointer = false };

    private const float CellSideInner = AvatarListAdapter.CellSide - 10;

    public AvatarCell(AvatarModel model, AssetReferenceSpriteARC? reference)
    {
        Model = model;
        Name = model.Id;
        var locked = model.ItemState == AvatarItemState.Locked;
        picture.Grey = locked;
        this.Sized(AvatarListAdapter.CellSide).With(
            ring.Sized(AvatarListAdapter.CellSide).CenteredAt(Anchor.Center).Floating(),
            new Box(Theme.Paper.Face, Box.Round) { ReceivesPointer = false }.Sized(CellSideInner).CenteredAt(Anchor.Center).Floating()
                .With(picture.Sized(CellSideInner - 8).CenteredAt(Anchor.Center)));
        if (locked && model.Avatar.CountToUnlock > 1)
        {
            Add(Kit.Badge(Texts.Avatars.Pieces.With(Math.Max(model.Count, 0), model.Avatar.CountToUnlock), Theme.Night, 22)
                .CenteredAt(Anchor.Bottom, 0, 6).Floating());
        }
        else if (locked)
        {
            Add(Kit.Icon(Art.IconLock, 24, Color.White).CenteredAt(Anchor.BottomRight, -14, 14).Floating());
        }

        if (reference != null)
        {
            LoadAsync(reference).Forget();
        }
    }

    public AvatarModel Model { get; }

    public bool Selected
    {
        get => ring.Active;
        set => ring.Active = value;
    }

    private AssetReferenceSpriteARC? loaded;

    protected override void OnDestroyed()
    {
        loaded?.ReleaseAsset();
        loaded = null;
        base.OnDestroyed();
    }

    private async Task LoadAsync(AssetReferenceSpriteARC reference)
    {
        var sprite = await reference.LoadAssetAsync(DestroyToken);
        if (IsDestroyed)
        {
            reference.ReleaseAsset();
            return;
        }

        loaded = reference;
        picture.Picture = sprite.Picture;
    }
}
