using Teams;

namespace Game.Tests.Teams;

public sealed class TeamScreenTests
{
    private const int UnlockedLevel = 45;

    [Fact]
    public void AFirstVisitExplainsTheScreenOnceAndListsSuggestedTeams()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(UnlockedLevel) });
        game.WaitUntil(() => game.ShowsView<TeamTutorialPopupFlowExposer>()).Press("CloseButton");
        game.WaitUntil(() => game.ShowsView<TeamHelpPopupFlowExposer>());
        game.Press("CloseHelpButton");
        Assert.Equal(ViewEntityId.Team, game.Screen);
        Assert.True(game.Profile.TeamHelpViewed);
        game.WaitUntil(() => game.FindAll<TeamListItemExposer>().Any(row => row.IsVisible));
        game.Shot("/tmp/teams-join.png");
    }
}
