namespace Teams;

/// <summary>A tap on a member's row.</summary>
public readonly record struct ClickedRankedItemModel(bool IsActualUser, string UserId, string UserName, Node Transform);

/// <summary>A tap on a ranked team's row.</summary>
public readonly record struct ClickedLeagueTeamItemModel(string TeamId);
