namespace TeamLeague;

/// <summary>The player's team and its league, which are locked and so have nothing to announce.</summary>
public sealed class TeamController
{
    public Observable<Unit>? CheckTeamTutorial() => null;

    public Observable<(long PeriodId, bool Accepted)>? CheckLeagueEvent() => null;
}
