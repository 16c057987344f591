using System.Globalization;
using Avatar.Entities;

namespace Avatar.Grid;

/// <summary>One place of the avatar grid: an avatar, the empty end of a row, or a piece of a group's header or footer.</summary>
public sealed class AvatarModel
{
    public enum State
    {
        None = 0,
        Locked = 1,
        Unlocked = 2,
    }

    public enum Type
    {
        CategoryHeader = 0,
        CategoryFooter = 1,
        ThemeHeader = 2,
        ThemeFooter = 3,
        Avatar = 4,
        Empty = 5,
    }

    public State ItemState { get; init; }

    public Type ItemType { get; init; }

    public AvatarConfiguration.Category AvatarCategory { get; init; }

    public AssetReferenceSpriteARC? Sprite { get; init; }

    public int Theme { get; init; }

    public string Id { get; init; } = "";

    /// <summary>The avatar is the one the player wears.</summary>
    public bool IsSelected { get; set; }

    /// <summary>The pieces held, -1 once unlocked; 0 for a default avatar.</summary>
    public int LockedCount { get; init; }

    public int CountToUnlock { get; init; }

    /// <summary>How many avatars of the category come before this place.</summary>
    public int CurrentCategoryContentCount { get; init; }

    public override string ToString() => ItemType == Type.Avatar
        ? string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}, {8}: {9}, {10}: {11}, {12}: {13}, {14}: {15}, {16}: {17}, {18}: {19}",
            nameof(ItemType), ItemType, nameof(ItemState), ItemState, nameof(AvatarCategory), AvatarCategory, nameof(Theme), Theme,
            nameof(Id), Id, nameof(LockedCount), LockedCount, nameof(CountToUnlock), CountToUnlock, nameof(Sprite), Sprite?.Reference.SubObjectName,
            nameof(CurrentCategoryContentCount), CurrentCategoryContentCount, nameof(IsSelected), IsSelected)
        : string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}, {2}: {3}, {4}: {5}",
            nameof(ItemType), ItemType, nameof(AvatarCategory), AvatarCategory, nameof(Theme), Theme);
}
