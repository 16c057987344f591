namespace Badges;

public readonly record struct BadgesUnlockStatus(bool IsUnlocked)
{
    public bool HasValue { get; } = true;
}

/// <summary>Celebrates the bonus word that earns a badge.</summary>
public sealed class BadgesController(CommonInjectables common, BadgeSettings badgeSettings, BadgeUnlockPopupFlowEntity unlockPopup)
    : AbstractController<BadgesController>
{
    private Badge? nextBadge;

    /// <summary>Never has a value: badges are open from the start, so there is no unlocking to report.</summary>
    public ReadOnlyReactiveProperty<BadgesUnlockStatus> UnlockStatus { get; } = new ReactiveProperty<BadgesUnlockStatus>();

    private int Total => common.UserData.GetBonusWordsTotalCount(common.Corpus.Language);

    /// <summary>For a total that was changed by hand.</summary>
    public void DebugSetupBadge(int value) => SetupMilestones(value);

    protected override void InitializeController()
    {
        ConvertOlderCounts(common.UserData);
        SetupMilestones(Total);
        common.FoundWordStream.Values
            .Where(found => found.ValidationStatus == ValidationStatus.Bonus && Total == nextBadge?.Milestone)
            .Subscribe(_ =>
            {
                unlockPopup.Display(nextBadge!.Index, nextBadge.RankIndex);
                SetupMilestones(Total);
            })
            .AddTo(Disposable);
    }

    private static void ConvertOlderCounts(UserData userData)
    {
        if (userData.BadgesCountConverted)
        {
            return;
        }

        foreach (var locale in Enum.GetValues<Language>().Where(locale => userData.GetTotalFoundWordCount(locale) > 0))
        {
            userData.SetBonusWordsTotalCount(locale, Math.Max(userData.PendingBonusWordsFound, userData.GetTotalFoundWordCount(locale)));
        }

        userData.BadgesCountConverted = true;
    }

    private void SetupMilestones(int value) => nextBadge = badgeSettings.NextBadge(value);
}
