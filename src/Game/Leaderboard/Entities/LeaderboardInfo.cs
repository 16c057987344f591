namespace Leaderboard.Entities;

public enum LeaderboardState
{
    Unknown = 0,
    None = 1,
    ServerMaintenance = 2,
    ServiceError = 3,
    InnerError = 4,
    NotInEvent = 5,
    InGroup = 6,
    NotInGroup = 7,
    HasResult = 8,
    ResultDisplayed = 9,
    WaitForResult = 10,
}

public sealed record LeaderboardInfo(LeaderboardState State);

/// <param name="IsResult">The place is that of a finished tournament.</param>
public sealed record LeaderboardPosition(int Position, bool IsResult);
