using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using static Avatar.Entities.AvatarConfiguration;

namespace Avatar.Grid;

/// <summary>
/// The avatars in rows of cells, grouped by category and, inside one, by theme, each group with its header and footer. Only the
/// rows in sight exist; the list hands them on as it scrolls. A tap on a cell writes its model into the selection channel.
/// </summary>
public sealed class AvatarListAdapter : RecyclingList<AvatarListCategoryViewsHolder>
{
    public const float CellSide = 80;
    public const float CellSpacing = 10;
    public const int MostCellsPerGroup = 6;

    private readonly List<AvatarModel> data = [];
    private int lastKnownNumberOfCellsPerGroup;
    private AvatarAssetReferenceDictionary? avatarAssetReferenceDictionary;
    private IReadOnlyList<AvatarConfiguration.Avatar> avatars = [];
    private IAvatarUserData? userData;
    private string avatarSelected = "";
    private ChannelWriter<AvatarModel>? selectionChannelWriter;

    public AvatarListAdapter() : base(rowHeight: CellSide)
    {
    }

    /// <summary>The places of the grid, row after row.</summary>
    public IReadOnlyList<AvatarModel> Data => data;

    /// <summary>Cells per row, as many as the list's width holds.</summary>
    public int NumberOfCellsPerGroup
    {
        get
        {
            var width = LocalRect.Shrunk(Padding).Size.X - (2 * AvatarListCategoryExposer.SideMargin);
            return width <= 0 ? 4 : Math.Clamp((int)((width + CellSpacing) / (CellSide + CellSpacing)), 1, MostCellsPerGroup);
        }
    }

    public bool IsInitialized => Stage != null;

    /// <summary>The rows of cells in sight.</summary>
    public IEnumerable<AvatarListItemExposer> VisibleCells =>
        VisibleRows.SelectMany(row => row.Cells).Where(cell => cell.Exposer.Active).Select(cell => cell.Exposer);

    public void ResetData(
        AvatarAssetReferenceDictionary dictionary,
        IEnumerable<AvatarConfiguration.Avatar> avatars,
        IAvatarUserData userData,
        string avatarSelected,
        ChannelWriter<AvatarModel> selectionChannelWriter)
    {
        (avatarAssetReferenceDictionary, this.avatars, this.userData) = (dictionary, [.. avatars], userData);
        (this.avatarSelected, this.selectionChannelWriter) = (avatarSelected, selectionChannelWriter);
        var n = lastKnownNumberOfCellsPerGroup = NumberOfCellsPerGroup;
        data.Clear();
        data.AddRange(Build(dictionary, this.avatars, userData, avatarSelected, n));
        Refresh();
    }

    /// <summary>The places of a catalogue in rows of <paramref name="n"/>.</summary>
    public static List<AvatarModel> Build(
        AvatarAssetReferenceDictionary dictionary, IEnumerable<AvatarConfiguration.Avatar> avatars, IAvatarUserData userData, string selected, int n)
    {
        List<AvatarModel> places = [];
        var (count, lastCategory, lastTheme) = (0, Category.None, int.MinValue);
        void AddRow(AvatarModel.Type type, Category category, int theme)
        {
            for (var i = 0; i < n; i++)
            {
                places.Add(new AvatarModel { ItemType = type, AvatarCategory = category, Theme = theme, CurrentCategoryContentCount = count });
            }
        }

        void CloseRow()
        {
            while (places.Count % n != 0)
            {
                places.Add(new AvatarModel { ItemType = AvatarModel.Type.Empty, AvatarCategory = lastCategory, Theme = lastTheme, CurrentCategoryContentCount = count });
            }
        }

        foreach (var avatar in avatars)
        {
            var (categoryChanged, themeChanged) = (avatar.Category != lastCategory, avatar.Theme != lastTheme);
            if (categoryChanged || themeChanged)
            {
                CloseRow();
            }

            if ((lastCategory != Category.None && categoryChanged) || (lastTheme != int.MinValue && themeChanged))
            {
                AddRow(AvatarModel.Type.ThemeFooter, lastCategory, lastTheme);
            }

            if (lastCategory != Category.None && categoryChanged)
            {
                AddRow(AvatarModel.Type.CategoryFooter, lastCategory, lastTheme);
                count = 0;
            }

            if (categoryChanged)
            {
                AddRow(AvatarModel.Type.CategoryHeader, avatar.Category, avatar.Theme);
            }

            if (themeChanged)
            {
                AddRow(AvatarModel.Type.ThemeHeader, avatar.Category, avatar.Theme);
            }

            var pieces = avatar.Category == Category.Default ? 0 : userData.GetAvatarCount(avatar.Id);
            places.Add(new AvatarModel
            {
                ItemType = AvatarModel.Type.Avatar,
                ItemState = avatar.Category != Category.Default && pieces >= 0 ? AvatarModel.State.Locked : AvatarModel.State.Unlocked,
                AvatarCategory = avatar.Category,
                Theme = avatar.Theme,
                Id = avatar.Id,
                IsSelected = selected == avatar.Id,
                LockedCount = pieces,
                CountToUnlock = avatar.CountToUnlock,
                Sprite = dictionary.GetAssetReferenceSpriteARCForAvatar(avatar),
                CurrentCategoryContentCount = count,
            });
            (count, lastCategory, lastTheme) = (count + 1, avatar.Category, avatar.Theme);
        }

        AddRow(AvatarModel.Type.ThemeFooter, lastCategory, lastTheme);
        AddRow(AvatarModel.Type.CategoryFooter, lastCategory, lastTheme);
        return places;
    }

    /// <summary>Moves the selection mark to an avatar; the rows in sight are drawn again.</summary>
    public void RefreshSelection(string avatarSelected)
    {
        this.avatarSelected = avatarSelected;
        for (var i = data.Count - 1; i >= 0; i--)
        {
            data[i].IsSelected = string.Equals(avatarSelected, data[i].Id, StringComparison.Ordinal);
        }

        UpdateAllItems();
    }

    /// <summary>Takes the size of <see cref="Data"/>, where the list stands.</summary>
    public void Refresh()
    {
        var position = ScrollPosition;
        ResetItems(RowCount);
        ScrollPosition = Math.Min(position, MaxScroll);
    }

    public void Dispose() => data.Clear();

    protected override AvatarListCategoryViewsHolder CreateRow(int index) => new();

    protected override void FillRow(AvatarListCategoryViewsHolder row, int index)
    {
        var n = lastKnownNumberOfCellsPerGroup;
        var first = data[index * n];
        switch (first.ItemType)
        {
            case AvatarModel.Type.CategoryHeader:
                row.ShowCategoryHeader(first.AvatarCategory, first.CurrentCategoryContentCount);
                break;
            case AvatarModel.Type.CategoryFooter:
                row.ShowCategoryFooter(first.AvatarCategory, first.CurrentCategoryContentCount);
                break;
            case AvatarModel.Type.ThemeHeader:
                row.ShowThemeHeader(first.AvatarCategory, first.Theme, first.CurrentCategoryContentCount);
                break;
            case AvatarModel.Type.ThemeFooter:
                row.ShowThemeFooter(first.AvatarCategory, first.Theme, first.CurrentCategoryContentCount);
                break;
            case AvatarModel.Type.Avatar or AvatarModel.Type.Empty:
                row.ShowBackground(first.AvatarCategory, first.Theme, first.CurrentCategoryContentCount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(index), first.ItemType, "Unknown place of the avatar grid");
        }

        row.Layout(n);
        for (var i = 0; i < row.Cells.Count; i++)
        {
            if (i < n)
            {
                row.Cells[i].UpdateViews(data[(index * n) + i], selectionChannelWriter!);
            }
            else
            {
                row.Cells[i].Clear();
            }
        }
    }

    protected override void OnRecycled(AvatarListCategoryViewsHolder row)
    {
        foreach (var cell in row.Cells)
        {
            cell.Clear();
        }
    }

    protected override float HeightOf(int index)
    {
        var first = data[index * lastKnownNumberOfCellsPerGroup];
        return AvatarListCategoryViewsHolder.HeightOf(first.ItemType, first.AvatarCategory);
    }

    protected override void FollowScroll()
    {
        if (userData != null && lastKnownNumberOfCellsPerGroup != NumberOfCellsPerGroup)
        {
            ResetData(avatarAssetReferenceDictionary!, avatars, userData, avatarSelected, selectionChannelWriter!);
        }

        base.FollowScroll();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Dispose();
    }

    private int RowCount => lastKnownNumberOfCellsPerGroup == 0 ? 0 : data.Count / lastKnownNumberOfCellsPerGroup;
}
