using Leaderboard.Entities;

namespace Leaderboard.Controllers;

/// <summary>The tournament, which is locked: its state and the player's place are never known.</summary>
public sealed class LeaderBoardController
{
    public ReadOnlyReactiveProperty<LeaderboardInfo?> Info { get; } = new ReactiveProperty<LeaderboardInfo?>();

    public ReadOnlyReactiveProperty<LeaderboardPosition?> Position { get; } = new ReactiveProperty<LeaderboardPosition?>();

    /// <summary>The player's answer to the announcement: true to go and play.</summary>
    public Observable<bool>? CheckLeaderboardEvent() => null;
}
