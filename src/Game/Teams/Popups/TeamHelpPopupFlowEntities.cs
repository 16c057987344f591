namespace Teams;

/// <summary>Explains the team screen: on its first visit, and from the header's help button while it is shown.</summary>
public sealed class TeamHelpPopupFlowEntity : ScreenHelpPopupFlowEntity<TeamHelpPopupFlowEntity, TeamHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamHelp;

    protected override string PopupAddress => "Team/HelpPopup";

    protected override ViewEntityId Screen => ViewEntityId.Team;
}

public sealed class TeamHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public TeamHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Teams.HelpTitle)
    {
        Kit.Rule(Art.Team, Texts.Teams.HelpJoin),
        Kit.Rule(Art.Crown, Texts.Teams.HelpCreate),
        Kit.Rule(Art.League, Texts.Teams.HelpLeague),
        CloseButton,
    });

    /// <summary>The help's own close button.</summary>
    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Teams.GotIt).Named("CloseHelpButton");
}

/// <summary>Introduces teams on the home screen, with its button over the home team button.</summary>
public sealed class TeamTutorialPopupFlowEntity : CloseButtonPopupFlowEntity<TeamTutorialPopupFlowEntity, TeamTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamTutorial;

    protected override string PopupAddress => "Team/TutorialPopup";

    public new Observable<Unit> Display() => DisplayAndGetClosedStream();
}

/// <summary>The tutorial's button lies over the home team button and follows it, while the text box stays put.</summary>
public sealed class TeamTutorialPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    private readonly HomeViewExposer homeViewExposer;
    private Vector2 prevPosition;

    public TeamTutorialPopupFlowExposer(HomeViewExposer homeViewExposer)
    {
        this.homeViewExposer = homeViewExposer;
        TextPopup.With(new Column(Theme.Gap)
        {
            Kit.Heading(Texts.Teams.TutorialTitle),
            Kit.Body(Texts.Teams.TutorialMessage),
            Kit.Caption(Texts.Teams.ToTeam),
        }.FillWidth());
        PopupRoot.With(ToTeamButton.CenteredAt(Anchor.Center));
        Add(new Box(Theme.Dimmer).Fill(-Theme.HeaderHeight));
        Add(TextPopup.Sized(Theme.PopupWidth, 0).CenteredAt(Anchor.Center, 0, -160));
        Add(PopupRoot.Floating());
        this.EveryUpdate(_ => Place());
    }

    public Button CloseButton => ToTeamButton;

    public Button ToTeamButton { get; } = new Button { Ring(), new Image(Art.Team).Fill(10) }.Named("ToTeamButton");

    public Node PopupRoot { get; } = new();

    public Card TextPopup { get; } = Kit.Card();

    private static Box Ring() =>
        new Box(Theme.Gold.Face.WithAlpha(0.25f), Theme.CardRadius) { BorderColor = Theme.Gold.Face, BorderWidth = 5 }.Fill(-8);

    /// <summary>Moves the button over the home team button whenever that one has moved.</summary>
    private void Place()
    {
        var target = homeViewExposer.TeamButton;
        var parent = PopupRoot.Parent!;

        // Where the button is, as the popup sees it: the popup's own layout moves that too, on its first frames.
        var point = parent.ToLocal(target.ToWorld(target.LocalRect.Center)) - parent.LocalRect.Min;
        if (Vector2.DistanceSquared(point, prevPosition) < 9.99999944e-11f)
        {
            return;
        }

        prevPosition = point;
        var local = point;
        PopupRoot.CenteredAt(Anchor.BottomLeft, local.X, local.Y);
        ToTeamButton.Size = target.ActualSize;
    }
}
