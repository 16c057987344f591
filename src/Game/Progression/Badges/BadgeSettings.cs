namespace Badges;

public sealed record BadgeRankDefinition(Picture BadgeRankSprite, LocalizedText BadgeRankNameLocalizedString);

/// <summary>One badge: its place, and the bonus-word totals at which the way to it begins and ends.</summary>
public sealed record Badge(int RankIndex, int Index, int Start, int Milestone);

/// <summary>The badges that bonus words earn in each language, in ranks of three.</summary>
public sealed class BadgeSettings
{
    public const int BadgesPerRank = 3;

    /// <summary>The background of a badge not yet earned.</summary>
    public Picture SpriteOff { get; } = Art.BadgeOff;

    /// <summary>One for each place in a rank.</summary>
    public IReadOnlyList<Picture> BackgroundSprites { get; } = [Art.BadgeBronze, Art.BadgeSilver, Art.BadgeGold];

    /// <summary>Where counting starts, then the total that earns each badge.</summary>
    public IReadOnlyList<int> Milestones { get; } = [0, 50, 100, 200, 400, 500, 750, 1000, 2000, 3000, 5000, 7500, 10000];

    public IReadOnlyList<BadgeRankDefinition> BadgeRanks { get; } =
    [
        new(Art.RankGatherer, Texts.Badges.Gatherer),
        new(Art.RankScribe, Texts.Badges.Scribe),
        new(Art.RankScholar, Texts.Badges.Scholar),
        new(Art.RankLaureate, Texts.Badges.Laureate),
    ];

    public Badge BadgeAt(int rankIndex, int index)
    {
        var number = (rankIndex * BadgesPerRank) + index;
        return new Badge(rankIndex, index, Milestones[number], Milestones[number + 1]);
    }

    public IEnumerable<Badge> BadgesOf(int rankIndex) => Enumerable.Range(0, BadgesPerRank).Select(index => BadgeAt(rankIndex, index));

    /// <summary>The first badge that this total has not earned; none once it has earned them all.</summary>
    public Badge? NextBadge(int total) =>
        Enumerable.Range(0, BadgeRanks.Count).SelectMany(BadgesOf).FirstOrDefault(badge => total < badge.Milestone);
}
