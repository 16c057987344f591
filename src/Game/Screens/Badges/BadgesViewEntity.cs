using Badges;

namespace Screens;

/// <summary>The badges screen, which explains itself on the first visit.</summary>
public sealed class BadgesViewEntity(HomeViewExposer homeViewExposer, BadgesTutorialPopupFlowEntity tutorialPopup)
    : AddressableViewEntity<BadgesViewExposer>
{
    public override ViewEntityId Id => ViewEntityId.Badges;

    protected override string Address => "Badges/BadgesView";

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        var profile = CommonInjectables.UserData;
        if (!ExplainOnFirstVisit(profile.BadgeOverviewExplained, tutorialPopup.DisplayPopup, () => profile.BadgeOverviewExplained = true))
        {
            InformOpenedValidationComplete();
        }
    }

    protected override void InitializeController() => homeViewExposer.BadgesButton.Clicked.Subscribe(_ => TryToGoTo()).AddTo(Disposable);
}
