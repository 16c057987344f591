namespace ExpertMode;

/// <summary>Explains, once, what comes after the last main level.</summary>
public sealed class ExpertModeUnlockedPopupFlowEntity
    : CloseButtonPopupFlowEntity<ExpertModeUnlockedPopupFlowEntity, ExpertModeUnlockedPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ExpertModeUnlocked;

    protected override string PopupAddress => "ExpertModeUnlockedPopup";
}

public sealed class ExpertModeUnlockedPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public ExpertModeUnlockedPopupFlowExposer() => Add(new PopupFrame(Texts.Level.ExpertMode)
    {
        Kit.Illustration(Art.Crown),
        Kit.Heading(Texts.EndGame.ExpertHeading),
        Kit.Body(Texts.EndGame.ExpertMessage),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
