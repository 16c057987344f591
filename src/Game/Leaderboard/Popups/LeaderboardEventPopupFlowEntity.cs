using LevelScreen;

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

/// <summary>The invitation to the weekend's tournament; taking part opens the level that earns its diamonds.</summary>
public sealed class LeaderboardEventPopupFlowEntity(GameViewEntity gameViewEntity)
    : EventInvitationPopupFlowEntity<LeaderboardEventPopupFlowEntity, LeaderboardEventPopupFlowExposer>(gameViewEntity)
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardEvent;

    protected override string PopupAddress => "Leaderboard/EventPopup";
}
