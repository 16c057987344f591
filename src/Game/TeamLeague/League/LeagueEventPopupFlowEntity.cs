using LevelScreen;

namespace TeamLeague;

/// <summary>The invitation to a league period that has just begun: playing is what earns the team its points.</summary>
public sealed class LeagueEventPopupFlowEntity(GameViewEntity gameViewEntity)
    : EventInvitationPopupFlowEntity<LeagueEventPopupFlowEntity, LeagueEventPopupFlowExposer>(gameViewEntity)
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeagueEvent;

    protected override string PopupAddress => "Team/LeagueEventPopup";
}

public sealed class LeagueEventPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public LeagueEventPopupFlowExposer() => Add(new PopupFrame(Texts.League.EventTitle, closable: true)
    {
        Kit.Illustration(Art.League),
        Kit.Body(Texts.League.EventMessage),
        Kit.Rule(Art.Star, Texts.League.EventPoint),
        ConfirmButton,
        CancelButton,
    });

    public Button ConfirmButton { get; } = Kit.PrimaryButton(Texts.League.Play);

    public Button CancelButton { get; } = Kit.SecondaryButton(Texts.League.Later);
}

/// <summary>How the league works. The header's help button opens it on the league screen.</summary>
public sealed class LeagueHelpPopupFlowEntity : CloseButtonPopupFlowEntity<LeagueHelpPopupFlowEntity, LeagueHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeagueHelp;

    protected override string PopupAddress => "Team/LeagueHelpPopup";

    public override void Initialize() =>
        (ShowPopupStream?.Values ?? Observable.Never<Unit>())
            .Merge(CommonInjectables.HeaderExposer.HelpButton.Button.Clicked
                .Where(_ => CommonInjectables.ActiveView.Value == ViewEntityId.League))
            .Subscribe(_ => Display())
            .AddTo(CommonInjectables.Disposable);
}

public sealed class LeagueHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public LeagueHelpPopupFlowExposer() => Add(new PopupFrame(Texts.League.HelpTitle, closable: true)
    {
        Kit.Rule(Art.Star, Texts.League.HelpPoints),
        Kit.Rule(Art.Team, Texts.League.HelpGroup),
        Kit.Rule(Art.IconClock, Texts.League.HelpWeek, Theme.Blue.Face),
        Kit.Rule(Art.WateringCan, Texts.League.HelpRewards),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
