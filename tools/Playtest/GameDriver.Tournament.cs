using Leaderboard.Controllers;
using Screens;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>Friday morning of the first weekend of tournaments that the driver's clock knows.</summary>
    public static readonly DateTimeOffset TournamentFriday = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    /// <summary>The state of the tournament's latest snapshot, such as "InGroup".</summary>
    public string Tournament => Get<LeaderBoardController>().Info.CurrentValue.State.ToString();

    /// <summary>A player who has played three levels of a weekend's tournament, on its screen with every explanation closed.</summary>
    public static GameDriver OnTournamentScreen(Words.Language language = Words.Language.en)
    {
        var game = Start(new DriverOptions
        {
            Language = language,
            Now = TournamentFriday,
            LiveEvents = true,
            Profile = profile =>
            {
                (profile.AtLevel(30).ActualLeaderboardSeasonId, profile.ActualLeaderboardCupCount) = (2026061, 8);
                profile.TournamentBoardTutorialViewed = true;
            },
        });
        game.Press("CancelButton").Play(3).Restart().Settle();
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton);
        while (game.Popups.Count > 0)
        {
            game.Press("CloseButton").Settle();
        }

        return game;
    }
}
