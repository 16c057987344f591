using Leaderboard.Entities;

namespace Leaderboard.Screens;

/// <summary>The tournament's screen, which is not open to players yet: nothing goes there.</summary>
public sealed class LeaderboardViewEntity
{
    /// <summary>Opens the screen on that snapshot; false when it does not open.</summary>
    public bool TryToGoTo(LeaderboardInfo info) => false;
}
