namespace DailyPuzzle;

/// <summary>What the header's help button opens on the calendar. Whoever has read it needs no introduction.</summary>
public sealed class DailyPuzzleHelpPopupFlowEntity
    : CloseButtonPopupFlowEntity<DailyPuzzleHelpPopupFlowEntity, DailyPuzzleHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.DailyPuzzleHelp;

    protected override string PopupAddress => "DailyPuzzle/HelpPopup";

    public override void Initialize() => CommonInjectables.HeaderExposer.HelpButton.Button.Clicked
        .Where(_ => CommonInjectables.ActiveView.Value == ViewEntityId.DailyPuzzleCalendar)
        .Subscribe(_ => Display())
        .AddTo(CommonInjectables.Disposable);

    protected override Task LivingLoop(DailyPuzzleHelpPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        CommonInjectables.UserData.DailyPuzzleTutorialDisplayed = true;
        return base.LivingLoop(exposer, token, cancellationToken);
    }
}

public sealed class DailyPuzzleHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public DailyPuzzleHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Daily.HelpTitle, closable: true)
    {
        Kit.Rule(Art.Calendar, Texts.Daily.HelpDay),
        Kit.Rule(Art.Star, Texts.Daily.HelpStars),
        Kit.Rule(Art.ChestClosed, Texts.Daily.HelpChests),
        Kit.Rule(Art.IconRetry, Texts.Daily.HelpReplay, Theme.Blue.Face),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
