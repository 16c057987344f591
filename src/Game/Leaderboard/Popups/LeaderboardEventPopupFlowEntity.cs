namespace Leaderboard.Popups;

/// <summary>Invites the player to the tournament that has begun; true to take part.</summary>
public sealed class LeaderboardEventPopupFlowExposer : PopupFlowExposer, IConfirmCancelButtonPopupFlowExposer
{
    private readonly ChunkyButton confirmButton = Kit.PrimaryButton(Texts.Tournament.EventPlay);
    private readonly ChunkyButton cancelButton = Kit.QuietButton(Texts.Tournament.EventLater);

    public LeaderboardEventPopupFlowExposer() => Add(new PopupFrame(Texts.Tournament.EventTitle)
    {
        Kit.Illustration(Art.Trophy),
        Kit.Body(Texts.Tournament.EventMessage),
        confirmButton,
        cancelButton,
    });

    public Button ConfirmButton => confirmButton;

    public Button CancelButton => cancelButton;
}

public sealed class LeaderboardEventPopupFlowEntity
    : ConfirmCancelButtonWithResultPopupFlowEntity<LeaderboardEventPopupFlowEntity, LeaderboardEventPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardEvent;

    protected override string PopupAddress => "Leaderboard/EventPopup";

}
