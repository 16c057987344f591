namespace Teams;

/// <summary>A tap on a member's row.</summary>
public readonly record struct ClickedRankedItemModel(bool IsActualUser, string UserId, string UserName, Node Transform);
