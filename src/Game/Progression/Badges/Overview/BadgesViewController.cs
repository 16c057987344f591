namespace Badges;

/// <summary>Fills the badges screen for the language in play.</summary>
public sealed class BadgesViewController(BadgesViewExposer exposer, BadgeSettings badgeSettings, UserData userData, ICorpus corpus)
    : AbstractController<BadgesViewController>
{
    public void CreateBadges(int foundWordsCount) => exposer.ListAdapter.OnDataRetrieved(badgeSettings.BadgeRanks.Select((rank, index) =>
        new BadgeRankModel(
            index,
            rank,
            [.. badgeSettings.BadgesOf(index).Select(badge => badge.Milestone)],
            badgeSettings.BackgroundSprites,
            badgeSettings.SpriteOff,
            foundWordsCount)));

    protected override void InitializeController()
    {
        var count = userData.GetBonusWordsTotalCount(corpus.Language);
        exposer.BonusWordsCountText.Text = Kit.Number(count);
        CreateBadges(count);
    }
}
