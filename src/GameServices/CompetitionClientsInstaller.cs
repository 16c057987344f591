using Tavrel.GameServices.Leaderboard.Lists;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Lists;
using Tavrel.GameServices.Team.Services;

namespace Tavrel.GameServices;

/// <summary>Binds the builders of the team and leaderboard clients. It belongs in the project context: they last for the run.</summary>
public sealed class CompetitionClientsInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindLazy<TeamDelegateManager>();
        container.BindLazy<TeamServiceBuilder>();
        container.BindLazy<LeaderboardDelegateManager>();
        container.BindLazy<LeaderboardServiceBuilder>();

        container.BindLazy<TeamUiServiceBuilder>();
        container.BindLazy<TeamMemberUiServiceBuilder>();
        container.BindLazy<IndividualLeaderboardUiServiceBuilder>();
        container.BindLazy<TeamLeaderboardUiServiceBuilder>();
        container.BindLazy<TeamTopLeaderboardUiServiceBuilder>();
    }
}
