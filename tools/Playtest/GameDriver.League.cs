using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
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

    /// <summary>
    /// Joins the first open team that the service suggests, as the team screen does, for scripts that are about the league.
    /// </summary>
    public GameDriver JoinSuggestedTeam()
    {
        var level = Profile.HighestUnlockedLevel;
        var teams = Run(service => service.GetSuggestedTeamsAsync(level, Language.English, CancellationToken.None)).Unwrap();
        var team = teams.First(team => team.Visibility == TeamVisibility.VisibleToEveryone && team.MinLevelToJoin <= level + 1
            && team.MemberCount < team.MaxMemberCount);
        var joined = Run(service => service.JoinTeamAsync(team.Id, level + 1, CancellationToken.None));
        if (joined.TryGetErr(out var error))
        {
            throw Failure($"Could not join {team.Name}: {error}");
        }

        using (Host.Loop.Enter())
        {
            Get<TeamController>().JoinTeam(team);
        }

        return WaitForTeam(info => info.IsInATeam && info.LeagueInfo.HasValue).Settle();
    }

    private T Run<T>(Func<ITeamService, Task<T>> call)
    {
        Task<T> task;
        using (Host.Loop.Enter())
        {
            task = call(Get<ITeamService>());
        }

        WaitUntil(() => task.IsCompleted, what: "the team service");
        return task.Result;
    }
}
