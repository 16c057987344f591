namespace Teams;

/// <summary>Asks whether the player really leaves the team; the leader sheet and the team card show it.</summary>
public sealed class TeamQuitConfirmationPopupFlowEntity
    : ConfirmCancelButtonWithResultPopupFlowEntity<TeamQuitConfirmationPopupFlowEntity, TeamQuitConfirmationPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.TeamQuitConfirmation;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "Team/QuitConfirmationPopup";
}

public sealed class TeamQuitConfirmationPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    public TeamQuitConfirmationPopupFlowExposer() => Add(new PopupFrame(Texts.Teams.QuitTitle, closable: true)
    {
        Kit.Illustration(Art.Team),
        MessageText,
        Kit.Space(2),
        ConfirmButton,
        CancelButton,
    });

    public Label MessageText { get; } = Kit.Body(Texts.Teams.QuitMessage);

    public Button ConfirmButton { get; } = Kit.DangerButton(Texts.Teams.Leave).Named("ConfirmQuitButton");

    /// <summary>The cancel button.</summary>
    public Button CancelButton { get; } = Kit.QuietButton(Texts.Teams.Stay).Named("CancelQuitButton");

    public Button HeaderCloseButton => FindAll<PopupFrame>().First().CloseButton;
}
