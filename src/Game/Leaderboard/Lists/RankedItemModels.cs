namespace Leaderboard.Lists;

/// <summary>One row of the tournament's list.</summary>
public readonly record struct RankedItemModel(
    string UserId, int Rank, int Score, int CoinsReward, int EventReward, string DisplayName, string ProfilePictureId);

/// <summary>A tap on a row of a ranked list.</summary>
public readonly record struct ClickedRankedItemModel(bool IsActualUser, string UserId, string UserName, Node Transform);

/// <summary>The rank at which the player's own row was drawn.</summary>
public readonly record struct LeaderboardUserRanking(int Rank);
