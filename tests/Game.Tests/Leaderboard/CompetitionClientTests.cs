using Tavrel.GameServices;
using Tavrel.GameServices.Leaderboard.Services;
using Tavrel.GameServices.Team.Services;
using Words;

namespace Game.Tests.Leaderboard;

public sealed class CompetitionClientTests
{
    [Fact]
    public void TheClientsFollowTheUnlocksOfTheProfileThatIsCurrent()
    {
        using var game = GameDriver.Start();
        var (board, teams) = (game.Get<IIndividualLeaderboardService>(), game.Get<ITeamService>());
        Assert.Equal(GenericError.UserNotEligible, game.Time.Await(board.GetUserStatusAsync(null, default)).UnwrapErr().Error);
        Assert.Equal(GenericError.UserNotEligible, game.Time.Await(teams.SearchTeamsByNameAsync("owls", default)).UnwrapErr().Error);

        var oldScene = game.Get<SceneRoot>();
        game.Get<ILanguageChangedStream>().AskChange(Language.de);
        game.WaitUntil(() => game.Shows(Texts.StartUp.Loading) && oldScene.IsDestroyed).Settle();
        game.Profile.LeaderboardUnlocked.Value = game.Profile.TeamUnlocked.Value = true;

        Assert.Same(teams, game.Get<ITeamService>());
        Assert.True(game.Time.Await(board.GetUserStatusAsync(null, default)).IsOk);
        Assert.NotEmpty(game.Time.Await(teams.SearchTeamsByNameAsync("owls", default)).Unwrap());
    }
}
