namespace DailyPuzzle;

public sealed class DailyPuzzleTutoPopupFlowEntity
    : CloseButtonPopupFlowEntity<DailyPuzzleTutoPopupFlowEntity, DailyPuzzleTutoPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.DailyPuzzleTuto;

    protected override string PopupAddress => "DailyPuzzle/TutoPopup";
}

public sealed class DailyPuzzleTutoPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public DailyPuzzleTutoPopupFlowExposer() => Add(new PopupFrame(Texts.Level.DailyPuzzle)
    {
        Kit.Illustration(Art.Calendar),
        Kit.Body(Texts.Daily.TutoMessage),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Daily.TutoButton);
}
