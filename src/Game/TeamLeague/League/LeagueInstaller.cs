namespace TeamLeague;

/// <summary>The league screen and its popups.</summary>
public sealed class LeagueInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindViewEntity<LeagueViewEntity, LeagueViewExposer>();
        container.BindPopupFlowEntity<LeagueEventPopupFlowEntity, LeagueEventPopupFlowExposer>(bindShowStream: true);
        container.BindPopupFlowEntity<LeagueEndPopupFlowEntity, LeagueEndPopupFlowExposer>();
        container.BindPopupFlowEntity<LeagueHelpPopupFlowEntity, LeagueHelpPopupFlowExposer>(bindShowStream: true);
    }
}
