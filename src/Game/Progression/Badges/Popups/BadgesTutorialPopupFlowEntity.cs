namespace Badges;

public sealed class BadgesTutorialPopupFlowEntity
    : CloseButtonPopupFlowEntity<BadgesTutorialPopupFlowEntity, BadgesTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.BadgeTutorial;

    protected override string PopupAddress => "Badges/TutorialPopup";
}

public sealed class BadgesTutorialPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public BadgesTutorialPopupFlowExposer() => Add(new PopupFrame(Texts.Home.Badges)
    {
        Kit.Illustration(Art.Medal),
        Kit.Body(Texts.Badges.Tutorial),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
