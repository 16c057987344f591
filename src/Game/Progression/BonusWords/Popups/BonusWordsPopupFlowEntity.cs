using Badges;

namespace BonusWords;

/// <summary>How far the next reward and the next badge are.</summary>
public sealed class BonusWordsPopupFlowEntity(BadgeSettings badgeSettings, BonusWordsHelpPopupFlowEntity helpPopup)
    : PopupFlowEntity<BonusWordsPopupFlowExposer>
{
    private (BonusWordsData BonusWords, bool ShowProgressBar) data;

    public override PopupFlowEntityId Id => PopupFlowEntityId.BonusWords;

    protected override string PopupAddress => "BonusWords/BonusWordsPopup";

    public Observable<Unit> Display(BonusWordsData bonusWordsData, bool showProgressBar)
    {
        data = (bonusWordsData, showProgressBar);
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, BonusWordsPopupFlowExposer exposer) =>
        exposer.Configure(badgeSettings, data.BonusWords, data.ShowProgressBar);

    protected override async Task LivingLoop(
        BonusWordsPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        exposer.BadgesNextButton.Clicked.Select(_ => 1).Merge(exposer.BadgesPreviousButton.Clicked.Select(_ => -1))
            .Subscribe(increment => exposer.ChangeBadgesRank(badgeSettings, increment))
            .AddTo(exposer.Lifetime);
        while (await WaitForButtonOrBack(token, exposer.HelpButton, exposer.ExitButton) == exposer.HelpButton)
        {
            helpPopup.Display();
        }

        await Close(token);
    }
}
