using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Services;

namespace Game.Tests.TeamLeague;

internal static class Winning
{
    /// <summary>
    /// Posts the team points of a good week, enough to win most groups. The server believes only what play can give, so the levels
    /// that bring them are reported first, after the time that a fast player takes for them.
    /// </summary>
    public static void PostAWinningWeek(this GameDriver game, int points = 500)
    {
        var level = game.Profile.HighestUnlockedLevel + points;
        game.Time.Now += TimeSpan.FromSeconds(points * 10);
        game.Time.Await(game.Get<ITeamService>().SetMemberLevelAsync(level, default));
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(points, level, default));
    }
}
