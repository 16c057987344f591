namespace DailyPuzzle;

/// <summary>What the header's help button opens on the calendar. Whoever has read it needs no introduction.</summary>
public sealed class DailyPuzzleHelpPopupFlowEntity : CloseButtonPopupFlowEntity<DailyPuzzleHelpPopupFlowEntity, DailyPuzzleHelpPopupFlowExposer>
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
    private const float PictureSide = 60;

    public DailyPuzzleHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Daily.HelpTitle, closable: true)
    {
        Rule(new Image(Art.Calendar, PictureSide), Texts.Daily.HelpDay),
        Rule(new Image(Art.Star, PictureSide), Texts.Daily.HelpStars),
        Rule(new Image(Art.ChestClosed, PictureSide), Texts.Daily.HelpChests),
        Rule(Kit.Icon(Art.IconRetry, PictureSide, Theme.Blue.Face), Texts.Daily.HelpReplay),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    private static Box Rule(Image picture, LocalizedText text) =>
        Kit.Well(new Row(Theme.Gap) { picture, new Label(text, Theme.Body with { Size = 19, Align = Align.Start }).Flexible() }.FillWidth());
}
