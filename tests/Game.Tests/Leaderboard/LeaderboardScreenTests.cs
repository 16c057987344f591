using Leaderboard.Controllers;
using Leaderboard.Lists;
using Leaderboard.Popups;
using Leaderboard.Screens;
using StandIns.Network;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Leaderboard;

public sealed class LeaderboardScreenTests
{
    private static readonly DateTimeOffset FridayMorning = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheHomeButtonOpensTheGroupWhoseRowsFollowTheRivals()
    {
        using var game = Tournament.Start(FridayMorning).Settle();
        game.Press("CancelButton").Play(3).Restart().Known().Settle();
        Assert.Equal(InGroup, game.State());
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Equal(["LeaderboardHelp"], game.Popups);
        game.Press("CloseButton").Settle();
        Assert.Empty(game.Popups);

        var rows = Rows(game);
        Assert.True(rows.Count > 5, $"{rows.Count} rows");
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.Rank));
        var own = game.Get<LeaderboardViewEntity>().ViewExposer.List.PlayerListItemExposer!;
        Assert.Equal(game.Get<LeaderBoardController>().Position.CurrentValue.Position.ToString(), own.RankText.DisplayedText);
        Assert.True(own.EditNameIcon.Active);

        // The rivals play on: a second visit shows their new scores, and a shown rank comes back to the home button.
        game.Back().Settle().Wait(3600).Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton).Settle();
        Assert.Equal(ViewEntityId.Leaderboard, game.Screen);
        Assert.Empty(game.Popups);
        var later = Rows(game);
        Assert.True(later.Sum(row => row.Score) > rows.Sum(row => row.Score), "the rivals did not score");
        Assert.Empty(game.Errors);
    }

    private static IReadOnlyList<RankedItemModel> Rows(GameDriver game) =>
        game.Get<LeaderboardViewEntity>().ViewExposer.List.Data;
}
