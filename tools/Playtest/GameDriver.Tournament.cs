using Leaderboard.Controllers;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>The state of the tournament's latest snapshot, such as "InGroup".</summary>
    public string Tournament => Get<LeaderBoardController>().Info.CurrentValue.State.ToString();
}
