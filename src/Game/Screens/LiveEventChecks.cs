using Collections;
using EventManager.WordGame;
using Leaderboard.Controllers;
using TeamLeague;

namespace Screens;

/// <summary>
/// The announcements that the home and level screens both make. Each check opens its popup and gives the player's answer, or
/// is null when it has nothing to show. Whatever the answer, the event counts as seen.
/// </summary>
public sealed class LiveEventChecks(
    UserData userData,
    WordGameEventManager events,
    Lazy<CollectiblesController> collectibles,
    Lazy<LeaderBoardController> leaderboard,
    Lazy<TeamController> team)
{
    public Observable<bool>? CheckCollectionEvent() =>
        collectibles.Value.CheckCollectionEvent()?.Do(_ => userData.LastSeenCollectionEvent = events.Value.OccurrenceKey());

    public Observable<bool>? CheckLeaderboardEvent() =>
        leaderboard.Value.CheckLeaderboardEvent()?.Do(_ => userData.LastSeenLeaderboardEvent = events.Value.OccurrenceKey());

    public Observable<bool>? CheckLeagueEvent() =>
        team.Value.CheckLeagueEvent()?.Do(answer => userData.LastSeenLeagueEvent = answer.PeriodId).Select(answer => answer.Accepted);
}
