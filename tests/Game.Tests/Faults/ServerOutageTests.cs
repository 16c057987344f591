using StandIns.Network;
using TeamLeague;

namespace Game.Tests.Faults;

/// <summary>The server stops under the player and starts again: the game says so and goes on, and no fault of ours is logged.</summary>
public sealed class ServerOutageTests
{
    [Fact]
    public void AServerThatStopsIsAWarningAndTheTeamComesBackWhenItStartsAgain()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        var team = game.Team.BasicInfo!.Name;
        var server = game.Get<LocalServer>();

        server.Stop();
        game.OpenTeams().Wait(40);
        Assert.Contains(game.Warnings, warning => warning.Contains("Connection refused", StringComparison.Ordinal));
        Assert.Empty(game.Errors);

        server.Resume();
        game.Restart().WaitForTeam(info => info.State == TeamState.Online && info.IsInATeam);
        Assert.Equal(team, game.Team.BasicInfo!.Name);
        Assert.Empty(game.Errors);
    }
}
