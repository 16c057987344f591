using Avatar.Helpers;
using Leaderboard.Lists;
using TeamLeague;

namespace Teams;

/// <summary>The team screen and the popups that it and the home screen open.</summary>
public sealed class TeamsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<TeamMessages>();
        container.Bind<TeamEmblems>();
        container.BindPopupFlowEntity<TeamEmblemChoicePopupFlowEntity, TeamEmblemChoicePopupFlowExposer>();
        container.BindViewEntity<TeamViewEntity, TeamViewExposer>();
        container.BindPopupFlowEntity<TeamHelpPopupFlowEntity, TeamHelpPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<TeamTutorialPopupFlowEntity, TeamTutorialPopupFlowExposer>();
        container.BindPopupFlowEntity<TeamInfoPopupFlowEntity, TeamInfoPopupFlowExposer>();
        container.BindPopupFlowEntity<TeamLeaderInfoPopupFlowEntity, TeamLeaderInfoPopupFlowExposer>();
        container.BindPopupFlowEntity<TeamQuitConfirmationPopupFlowEntity, TeamQuitConfirmationPopupFlowExposer>();
        container.BindPopupFlowEntity<TeamExcludePopupFlowEntity, TeamExcludePopupFlowExposer>();
    }
}

/// <summary>What lives as long as one view of the team screen: its tabs' controllers, lists and row taps.</summary>
public sealed class TeamViewInstaller(TeamViewExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<TeamTabsController>();
        container.BindController<TeamJoinTabController>();
        container.BindController<TeamCreateTabController>();
        container.BindController<TeamMemberTabController>();
        container.BindController<TeamTopLeaderboardTabController>();
        container.BindInstance(exposer);
        container.BindInstance(exposer.JoinTab);
        container.BindInstance(exposer.CreateTab);
        container.BindInstance(exposer.MemberTab);
        container.BindInstance(exposer.TopTab);
        container.BindChannel<ClickedTeamItemModel>();
        container.BindChannel<ClickedRankedItemModel>();
        container.BindChannel<ClickedLeagueTeamItemModel>();
        container.BindController<AvatarLoader>();
    }
}
