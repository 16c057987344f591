namespace TeamLeague;

/// <summary>The emblems that a team may wear, in the order in which they are offered; the first is the default.</summary>
public sealed class EmblemConfiguration(EmblemConfiguration.Emblem[] emblems, AssetReferenceSprite gold, AssetReferenceSprite selection)
{
    public Emblem[] Emblems => emblems;

    /// <summary>The frame drawn around an emblem of note.</summary>
    public AssetReferenceSprite Gold => gold;

    /// <summary>The frame drawn around the chosen emblem.</summary>
    public AssetReferenceSprite Selection => selection;

    /// <summary>The game's own catalogue.</summary>
    public static EmblemConfiguration CreateDefault() => new(
        [
            new(new(Art.EmblemsEmblem01, ""), "emblem_01"),
            new(new(Art.EmblemsEmblem02, ""), "emblem_02"),
            new(new(Art.EmblemsEmblem03, ""), "emblem_03"),
            new(new(Art.EmblemsEmblem04, ""), "emblem_04"),
            new(new(Art.EmblemsEmblem05, ""), "emblem_05"),
            new(new(Art.EmblemsEmblem06, ""), "emblem_06"),
            new(new(Art.EmblemsEmblem07, ""), "emblem_07"),
            new(new(Art.EmblemsEmblem08, ""), "emblem_08"),
            new(new(Art.EmblemsEmblem09, ""), "emblem_09"),
            new(new(Art.EmblemsEmblem10, ""), "emblem_10"),
            new(new(Art.EmblemsEmblem11, ""), "emblem_11"),
            new(new(Art.EmblemsEmblem12, ""), "emblem_12"),
            new(new(Art.EmblemsEmblem13, ""), "emblem_13"),
            new(new(Art.EmblemsEmblem14, ""), "emblem_14"),
            new(new(Art.EmblemsEmblem15, ""), "emblem_15"),
            new(new(Art.EmblemsEmblem16, ""), "emblem_16"),
            new(new(Art.EmblemsEmblem17, ""), "emblem_17"),
            new(new(Art.EmblemsEmblem18, ""), "emblem_18"),
            new(new(Art.EmblemsEmblem19, ""), "emblem_19"),
            new(new(Art.EmblemsEmblem20, ""), "emblem_20"),
        ],
        new(Art.EmblemsFrameGold, ""),
        new(Art.EmblemsFrameSelection, ""));

    /// <summary>The empty emblem for an unknown or empty id. Of two emblems with one id, the later wins.</summary>
    public Emblem Get(string? emblemId)
    {
        if (string.IsNullOrEmpty(emblemId))
        {
            return default;
        }

        for (var i = emblems.Length - 1; i >= 0; i--)
        {
            if (emblems[i].Id == emblemId)
            {
                return emblems[i];
            }
        }

        return default;
    }

    public Emblem GetDefaultEmblem() => emblems[0];

    public AssetReferenceSprite? GetDefault() => GetDefaultEmblem().Image;

    public string? GetDefaultId() => GetDefaultEmblem().Id;

    public AssetReferenceSprite? GetReferenceSprite(string? emblemId) => Get(emblemId).Image;

    /// <summary>One emblem. Two are the same emblem when their ids are.</summary>
    public readonly struct Emblem(AssetReferenceSprite? image, string? id) : IEquatable<Emblem>
    {
        public AssetReferenceSprite? Image => image;

        public string? Id => id;

        public static bool operator ==(Emblem left, Emblem right) => left.Equals(right);

        public static bool operator !=(Emblem left, Emblem right) => !left.Equals(right);

        public bool Equals(Emblem other) => string.Equals(Id, other.Id, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is Emblem other && Equals(other);

        public override int GetHashCode() => Id == null ? 0 : StringComparer.Ordinal.GetHashCode(Id);
    }
}
