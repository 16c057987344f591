using Tavrel.GameServices.Team.Models;

namespace TeamLeague;

/// <summary>Stands in for the league's read-only team card until it is built.</summary>
public sealed class LeagueTeamInfoPopupFlowEntity
{
    public Observable<Unit> Display(TeamFullInfo teamFullInfo) => Observable.Return(Unit.Default);
}
