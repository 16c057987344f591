using Leaderboard.Behaviours;
using Tavrel.GameServices.Leaderboard.Services;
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

        // The level's point registers the team in a group, and the end screen counts it up.
        game.Solve().Settle().WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.Active);
        var button = game.Get<EndOfLevel.EndGameViewExposer>().LeagueButtonBehaviour;
        Assert.Equal((0, 1), (button.ActiveTempValue, button.ActiveValue));
        Assert.Equal("1", button.ActiveText.DisplayedText);
        Assert.Equal(new(1, isScoreSync: true, isAllowed: true), game.LeagueScore);

        game.Press("LeagueButton").Press("CloseButton");
        Assert.Equal(ViewEntityId.League, game.Screen);
        var ownTeam = game.Team.MinimalInfo!.Name!;
        Assert.Contains(ownTeam, game.VisibleTexts);

        // Each further level is a point more, on the end screen and on the league screen.
        game.Back().Settle().ReachRack().Solve().Settle();
        game.WaitUntil(() => game.LeagueScore is { Score: 2, IsScoreSync: true });
        Assert.Equal("2", game.Wait(1).Get<EndOfLevel.EndGameViewExposer>().LeagueButtonBehaviour.ActiveText.DisplayedText);
        game.Press("LeagueButton").Press("MembersTabButton");
        Assert.Contains(game.Stage.Root.FindAll<LeagueMemberListItemExposer>(),
            row => row is { IsVisible: true, OwnMarker.IsVisible: true } && row.ScoreText.DisplayedText == "2");

        game.Back().Settle();
        Assert.Equal(ViewEntityId.Home, game.Screen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APeriodsEndPaysTheShareOfCoinsAndWateringCansOnce()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        var level = game.Profile.HighestUnlockedLevel;
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(500, level, default));
        var (coins, cans) = (game.Profile.AccountBalance, game.Profile.Item5Balance);

        game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult);
        var members = game.Team.BasicInfo!.MaxMemberCount;
        game.Press("LeagueButton");
        game.Back().Settle();
        game.Press("ContinueButton");

        Assert.Equal(coins + (9000 / members), game.Profile.AccountBalance);
        Assert.Equal(cans + (90 / members), game.Profile.Item5Balance);
        game.Back().Settle();
        game.Restart(TimeSpan.FromMinutes(5)).WaitForTeam();
        Assert.Equal(coins + (9000 / members), game.Profile.AccountBalance);
        Assert.Empty(game.Errors);
    }
}
