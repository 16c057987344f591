namespace TeamLeague;

/// <summary>The league screen and its popups.</summary>
public sealed class LeagueInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindViewEntity<LeagueViewEntity, LeagueViewExposer>();
        container.BindPopupFlowEntity<LeagueEventPopupFlowEntity, LeagueEventPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeagueEndPopupFlowEntity, LeagueEndPopupFlowExposer>();
        // The team card is shared by the league screen and the team screen's top teams.
        container.BindPopupFlowEntity<LeagueTeamInfoPopupFlowEntity, LeagueTeamInfoPopupFlowExposer>();
        container.BindPopupFlowEntity<LeagueHelpPopupFlowEntity, LeagueHelpPopupFlowExposer>(bindShowStream: true);
    }
}
