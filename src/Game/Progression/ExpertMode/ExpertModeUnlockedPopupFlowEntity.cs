namespace ExpertMode;

/// <summary>Explains, once, what comes after the last main level.</summary>
public sealed class ExpertModeUnlockedPopupFlowEntity
    : CloseButtonPopupFlowEntity<ExpertModeUnlockedPopupFlowEntity, ExpertModeUnlockedPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.ExpertModeUnlocked;

    protected override string PopupAddress => "ExpertModeUnlockedPopup";
}

public sealed class ExpertModeUnlockedPopupFlowExposer() : ExplanationPopupFlowExposer(
    Texts.Level.ExpertMode, Art.Crown, Texts.Level.GotIt, Kit.Heading(Texts.EndGame.ExpertHeading), Kit.Body(Texts.EndGame.ExpertMessage));
