using EventManager.WordGame;

namespace Teams;

/// <summary>The team screen. It explains itself on the first visit, and stays loaded while the player visits the shop.</summary>
public sealed class TeamViewEntity(TeamHelpPopupFlowEntity teamHelpPopupFlowEntity, WordGameEventManager eventManager)
    : AddressableViewEntity<TeamViewExposer>
{
    public override ViewEntityId Id => ViewEntityId.Team;

    protected override string Address => "Team/TeamView";

    public override void Open(ViewEntity? from)
    {
        ViewExposer.Screen.EventWalletGap.Active = eventManager.HasValue;
        base.Open(from);
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        var profile = CommonInjectables.UserData;
        if (!ExplainOnFirstVisit(profile.TeamHelpViewed, teamHelpPopupFlowEntity.DisplayPopup, () => profile.TeamHelpViewed = true))
        {
            InformOpenedValidationComplete();
        }
    }

    protected override bool ShouldReleaseWhenGoingTo(ViewEntity to) => to.Id != ViewEntityId.Shop;
}
