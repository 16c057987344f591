using TeamLeague;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>The player's team and its league, as the game knows them.</summary>
    public TeamController.TeamInfo Team => TeamController?.Info.Value ?? default;

    public TeamController.TeamLeagueScoreInfo LeagueScore => TeamController?.ScoreInfo.Value ?? default;

    /// <summary>Null outside the game scene.</summary>
    private TeamController? TeamController
    {
        get
        {
            using var scope = Host.Loop.Enter();
            return Host.Application.Context.TryResolve<TeamController>();
        }
    }

    /// <summary>Runs until the team controller has heard from the services, or knows it cannot.</summary>
    public GameDriver WaitForTeam(Func<TeamController.TeamInfo, bool>? until = null) =>
        WaitUntil(() => Team is { HasValue: true, State: not TeamState.Unknown } team && (until?.Invoke(team) ?? true), what: "the team");
}
