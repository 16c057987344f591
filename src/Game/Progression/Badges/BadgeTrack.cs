namespace Badges;

/// <summary>The badges of one rank, strung on a bar that fills towards them.</summary>
public sealed class BadgeTrack : Node
{
    private const float BadgeSide = 80;
    private const float BarWidth = 304;
    private const float BarHeight = 16;
    private const float LeadIn = 24;

    public BadgeTrack()
    {
        Size = new Vector2(LeadIn + BarWidth + (BadgeSide / 2), BadgeSide + 26);
        Gauge.At(Anchor.TopLeft, LeadIn, (BarHeight - BadgeSide) / 2).AddTo(this);
        BadgeBehaviours = [.. Enumerable.Range(0, BadgeSettings.BadgesPerRank).Select(_ => new BonusWordsPopupBadgeBehaviour(BadgeSide))];
        this.With(BadgeBehaviours.Select((badge, index) =>
            badge.At(Anchor.TopLeft, LeadIn + (SpanOf(index).Middle * BarWidth) - (BadgeSide / 2))));
    }

    public Gauge Gauge { get; } = Kit.Gauge(BarWidth, BarHeight, Theme.Green);

    public IReadOnlyList<BonusWordsPopupBadgeBehaviour> BadgeBehaviours { get; }

    /// <summary>The part of the bar that a badge covers, in shares of its length. The last badge sits on the bar's end.</summary>
    public static (float Start, float Middle, float End) SpanOf(int index)
    {
        const float Reach = BadgeSide * 0.42f / BarWidth;
        const float Stride = (1 + Reach) / BadgeSettings.BadgesPerRank;
        var middle = 1 - ((BadgeSettings.BadgesPerRank - 1 - index) * Stride);
        return (middle - Reach, middle, Math.Min(1, middle + Reach));
    }

    /// <summary>Shows a rank as it stands for a player with that many bonus words.</summary>
    public void ShowRank(BadgeSettings settings, int rankIndex, int total)
    {
        var emblem = settings.BadgeRanks[rankIndex].BadgeRankSprite;
        foreach (var (_, index, _, milestone) in settings.BadgesOf(rankIndex))
        {
            BadgeBehaviours[index].Configure(milestone, total >= milestone, settings.BackgroundSprites[index], settings.SpriteOff, emblem);
        }
    }
}
