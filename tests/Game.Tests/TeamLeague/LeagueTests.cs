using Leaderboard.Behaviours;
using TeamLeague;

namespace Game.Tests.TeamLeague;

public sealed class LeagueTests
{
    [Fact]
    public void TeamsUnlockPastLevelFortyAndEachLevelRaisesTheTeamsScore()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(40) });
        Assert.Equal(TeamState.None, game.WaitForTeam().Team.State);
        Assert.False(game.CanTap("TeamButton"));

        game.Play(1);
        Assert.True(game.Profile.TeamUnlocked.Value);
        game.WaitForTeam(team => team.State == TeamState.Online);

        game.JoinSuggestedTeam();
        Assert.Equal(TeamLeaderboardState.ActiveButNotRegistered, game.Team.LeagueInfo.State);

        game.Solve().Settle();
        game.WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active);
        var button = game.Get<EndOfLevel.EndGameViewExposer>().LeagueButtonBehaviour;
        Assert.Equal(1, game.LeagueScore.Score);
        Console.WriteLine(GameState.Describe(game.Wait(1)));
        game.Press("LeagueButton");
        Console.WriteLine(GameState.Describe(game.Wait(3)));
        game.Back().Settle();
        Console.WriteLine(GameState.Describe(game.Wait(3)));
        game.Press("Members");
        Console.WriteLine(GameState.Describe(game.Wait(3)));
        game.Back().Settle();
        Console.WriteLine(GameState.Describe(game.Wait(3)));
        Assert.Empty(game.Errors);
    }
}
