namespace Avatar.Entities;

/// <summary>
/// The avatars, in catalogue order: the default ones that every player owns, the special ones won piece by piece from special
/// chests and the trophy ones won whole from the trophy chest. An avatar's id is the name of its picture.
/// </summary>
public sealed class AvatarConfiguration(IReadOnlyList<AvatarConfiguration.Avatar> avatars)
{
    public enum Category
    {
        Default = 0,
        Special = 1,
        Trophy = 2,
        None = 3,
    }

    public IReadOnlyList<Avatar> Avatars => avatars;

    /// <summary>The avatar of that id, searching from the end; the empty avatar when there is none.</summary>
    public Avatar Get(string? profilePictureId)
    {
        if (!string.IsNullOrEmpty(profilePictureId))
        {
            for (var i = avatars.Count - 1; i >= 0; i--)
            {
                if (avatars[i].Id == profilePictureId)
                {
                    return avatars[i];
                }
            }
        }

        return default;
    }

    /// <summary>Null when the catalogue has no such avatar.</summary>
    public AssetReferenceSprite? GetReferenceSprite(string? profilePictureId) => Get(profilePictureId).Image;

    /// <summary>
    /// The default avatar of a player's number, counted from the end of the catalogue. Every device counts it so for everyone,
    /// so the default avatars and their order must not change.
    /// </summary>
    public Avatar GetDefaultAvatar(int userNumber)
    {
        var count = avatars.Count(avatar => avatar.Category == Category.Default);
        if (count >= 1)
        {
            var wanted = (userNumber + 1) % count;
            var met = 0;
            for (var i = avatars.Count - 1; i >= 0; i--)
            {
                if (avatars[i].Category == Category.Default && met++ == wanted)
                {
                    return avatars[i];
                }
            }
        }

        Debug.LogErrorFormat("Cannot find a default Avatar {0}, {1}", userNumber + 1, count);
        Debug.LogException(new InvalidOperationException("cannot find a default Avatar"));
        return default;
    }

    public string GetDefaultId(int userNumber) => GetDefaultAvatar(userNumber).Id;

    public AssetReferenceSprite? GetDefault(int userNumber) => GetDefaultAvatar(userNumber).Image;

    /// <summary>One avatar of the catalogue. The empty one has no picture and so an empty id.</summary>
    public readonly struct Avatar(Category category, AssetReferenceSprite? image, int theme, int orderInTheme) : IEquatable<Avatar>
    {
        public Category Category { get; } = category;

        public AssetReferenceSprite? Image { get; } = image;

        public int Theme { get; } = theme;

        public int OrderInTheme { get; } = orderInTheme;

        public string Id => Image?.SubObjectName ?? "";

        /// <summary>The weight of a draw: the first avatars of a special theme come out more often than the last.</summary>
        public int DrawProbability => Category switch
        {
            Category.Trophy => 1,
            Category.Special => OrderInTheme switch
            {
                0 => 50,
                1 => 35,
                2 => 10,
                _ => 5,
            },
            _ => throw new ArgumentOutOfRangeException(nameof(Category), Category, "Only chest avatars are drawn"),
        };

        /// <summary>The pieces that unlock the avatar.</summary>
        public int CountToUnlock => Category switch
        {
            Category.Default => 0,
            Category.Special => 3,
            Category.Trophy => 1,
            _ => throw new ArgumentOutOfRangeException(nameof(Category), Category, "No avatar is of this category"),
        };

        public static bool operator ==(Avatar left, Avatar right) => left.Equals(right);

        public static bool operator !=(Avatar left, Avatar right) => !left.Equals(right);

        public bool Equals(Avatar other) =>
            Category == other.Category && Id == other.Id && Theme == other.Theme && OrderInTheme == other.OrderInTheme;

        public override bool Equals(object? obj) => obj is Avatar other && Equals(other);

        public override int GetHashCode()
        {
            var id = Image == null ? 0 : Id.GetHashCode(StringComparison.Ordinal);
            return unchecked((((((int)Category * 397) ^ id) * 397) ^ Theme) * 397) ^ OrderInTheme;
        }

        public override string ToString() => $"{Category} {Id}";
    }
}

/// <summary>What one draw gave: the avatar and its pieces after the draw, -1 once unlocked.</summary>
public readonly record struct AvatarReward(AvatarConfiguration.Avatar Avatar, int Count, bool WasUnlocked)
{
    public bool HasValue { get; } = true;

    /// <summary>The avatar's first piece.</summary>
    public bool IsNew => Count == 1 && !WasUnlocked;

    /// <summary>This draw completed the avatar.</summary>
    public bool IsUnlocked => Count < 0 && !WasUnlocked;
}
