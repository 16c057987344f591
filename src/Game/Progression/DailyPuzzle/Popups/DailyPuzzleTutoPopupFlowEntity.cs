namespace DailyPuzzle;

public sealed class DailyPuzzleTutoPopupFlowEntity
    : CloseButtonPopupFlowEntity<DailyPuzzleTutoPopupFlowEntity, DailyPuzzleTutoPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.DailyPuzzleTuto;

    protected override string PopupAddress => "DailyPuzzle/TutoPopup";
}

public sealed class DailyPuzzleTutoPopupFlowExposer()
    : ExplanationPopupFlowExposer(Texts.Level.DailyPuzzle, Art.Calendar, Texts.Daily.TutoButton, Kit.Body(Texts.Daily.TutoMessage));
