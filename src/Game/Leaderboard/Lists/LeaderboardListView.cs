using Tavrel.UI;

namespace Leaderboard.Lists;

/// <summary>The player's group, with his own row kept in sight.</summary>
public sealed class LeaderboardListView()
    : StickyItemAsyncList<LeaderboardListItemExposer, RankedItemModel>(() => new LeaderboardListItemExposer(), LeaderboardListItemExposer.RowHeight, 6),
    IPlayerRankedList
{
    public LeaderboardListItemExposer? PlayerListItemExposer => StickyExternalExposer;

    IPlayerRow? IPlayerRankedList.PinnedPlayerRow => PlayerListItemExposer;

    /// <summary>Where the cups of a result fly from: the player's row, or the list.</summary>
    public Node TrophyStartPoint => PlayerListItemExposer?.TrophyStartPoint ?? this;

    public void UpdatePlayerName(string name) => UpdatePlayer(model => model with { DisplayName = name });

    public void UpdateProfilePicture(string profilePictureId) => UpdatePlayer(model => model with { ProfilePictureId = profilePictureId });

    private void UpdatePlayer(Func<RankedItemModel, RankedItemModel> change)
    {
        if (StickyIdx is { } index)
        {
            UpdateItemModel(change(Data[index]), index, refreshImmediate: false);
        }
    }
}
