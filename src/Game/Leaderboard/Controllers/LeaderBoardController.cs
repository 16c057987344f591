using EventManager.WordGame;
using Leaderboard.Entities;

namespace Leaderboard.Controllers;

/// <summary>The tournament, which is locked: its state and the player's place are never known.</summary>
public sealed class LeaderBoardController : ILeaderboardEventPeriods
{
    /// <summary>Nothing is known, so no tournament event can start.</summary>
    public EventLeaderboardPeriods EventPeriods => default;

    public ReadOnlyReactiveProperty<LeaderboardInfo?> Info { get; } = new ReactiveProperty<LeaderboardInfo?>();

    public ReadOnlyReactiveProperty<LeaderboardPosition?> Position { get; } = new ReactiveProperty<LeaderboardPosition?>();

    /// <summary>The player's answer to the announcement: true to go and play.</summary>
    public Observable<bool>? CheckLeaderboardEvent() => null;
}
