namespace TeamLeague;

/// <summary>The player's team and its league, which are locked and so have nothing to announce.</summary>
public sealed class TeamController
{
    /// <summary>The player's points in the running league; null while they are not known.</summary>
    public double? LeagueScore => null;

    /// <summary>Opens the league screen; false when the player has no team, or the navigator refuses.</summary>
    public bool TryToGoToLeague() => false;

    public Observable<Unit>? CheckTeamTutorial() => null;

    public Observable<(long PeriodId, bool Accepted)>? CheckLeagueEvent() => null;
}
