using Avatar.Helpers;
using Leaderboard.Lists;
using Leaderboard.Screens;

namespace Leaderboard.Installers;

/// <summary>What lives as long as one view of the tournament's screen: its list, its queues and its pictures.</summary>
public sealed class LeaderBoardViewInstaller(LeaderboardViewExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<LeaderBoardListController>();
        container.BindInstance(exposer);
        container.BindInstance(exposer.List);
        container.BindChannel<ClickedRankedItemModel>();
        container.BindChannel<LeaderboardUserRanking>();
        container.BindController<AvatarLoader>();
    }
}
