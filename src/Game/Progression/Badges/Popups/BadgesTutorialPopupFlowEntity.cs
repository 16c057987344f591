namespace Badges;

public sealed class BadgesTutorialPopupFlowEntity
    : CloseButtonPopupFlowEntity<BadgesTutorialPopupFlowEntity, BadgesTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.BadgeTutorial;

    protected override string PopupAddress => "Badges/TutorialPopup";
}

public sealed class BadgesTutorialPopupFlowExposer()
    : ExplanationPopupFlowExposer(Texts.Home.Badges, Art.Medal, Texts.Level.GotIt, Kit.Body(Texts.Badges.Tutorial));
