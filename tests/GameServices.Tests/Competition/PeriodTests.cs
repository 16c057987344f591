using Server.Storage;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Services;

namespace GameServices.Tests.Competition;

public sealed class PeriodTests : CompetitionTest
{
    [Theory]
    [OnBothEngines]
    public void PlayersCompeteForAWeekendAndCollectTheResultOnce(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob) = (new Player(World), new Player(World, "bob"));
        var season = SeasonId(alice, LeaderboardType.Individual);
        Assert.Equal(GetCurrentGroupUserInfoError.UserHasNotPlayedThisPeriod, Error(alice.Board.GetCurrentGroupUserInfoAsync(default)));
        Assert.Equal(new AddScoreResponse(SetScoreStatus.NewGroup, 5), Ok(alice.Board.IncreaseScoreAsync(5, default)));
        Assert.Equal(new AddScoreResponse(SetScoreStatus.Ok, 12), Ok(alice.Board.IncreaseScoreAsync(7, default)));
        Ok(bob.Board.IncreaseScoreAsync(20, default));
        Assert.Equal(new CurrentGroupUserInfo(2, 12), Ok(alice.Board.GetCurrentGroupUserInfoAsync(default)));
        Assert.Equal(UserStatus.AlreadyInGroupThisPeriod, StatusOf(alice).UserStatus);
        Assert.Equal(SetResultDisplayedError.NoResultToMark, Error(alice.Board.SetResultDisplayedAsync(season, default)));

        World.Time.Now = Player.Monday.AddSeconds(4);
        Assert.Equal(UserStatus.GroupIsComputing, StatusOf(alice).UserStatus);
        Assert.Equal(GenericError.InnerException, Error(alice.Board.IncreaseScoreAsync(100, default)));
        World.RestartServer(() => World.Time.Now = Player.Monday.AddSeconds(5));

        var status = StatusOf(alice);
        var result = Ok(alice.Board.GetLastPeriodResultAsync(season, default));
        Assert.Equal(UserStatus.PreviousPeriodResultAvailable, status.UserStatus);
        Assert.Equal((season, result.PeriodId), (Assert.Single(status.PendingResultSeasonIds), status.PendingResults.Single().PeriodId));
        Assert.Equal([new(bob.Id, 1, 20, """{"c":300,"e":20}"""), new RankedScore(alice.Id, 2, 12, """{"c":200,"e":15}""")], result.Scores);

        Ok(alice.Board.SetResultDisplayedAsync(season, default));
        Assert.Equal(SetResultDisplayedError.AlreadyMarked, Error(alice.Board.SetResultDisplayedAsync(season, default)));
        Assert.Equal(PeriodResultStatus.NoResultToDisplay, Ok(alice.Board.GetLastPeriodResultAsync(season, default)).Status);
        Assert.Equal((UserStatus.None, UserStatus.PreviousPeriodResultAvailable), (StatusOf(alice).UserStatus, StatusOf(bob).UserStatus));
    }

    [Theory]
    [OnBothEngines]
    public void ScoresStillCountAfterTheClockIsSetBackIntoAnotherSeason(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        Ok(alice.Board.IncreaseScoreAsync(5, default));

        World.Time.Now = Player.Friday.AddDays(-35);

        Assert.Equal(new AddScoreResponse(SetScoreStatus.NewGroup, 7), Ok(alice.Board.IncreaseScoreAsync(7, default)));
    }

    [Theory]
    [OnBothEngines]
    public void ALongAbsenceLeavesTheLatestResultOfEachSeason(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        foreach (var week in new[] { 0, 1, 3 })
        {
            World.Time.Now = Player.Friday.AddDays(7 * week);
            Ok(alice.Board.IncreaseScoreAsync(10 + week, default));
        }

        World.RestartServer(() => World.Time.Now = Player.Friday.AddYears(1));
        var status = StatusOf(alice);
        Assert.Equal(status.PendingResultSeasonIds, status.PendingResults.Select(pending => pending.SeasonId));
        Assert.Equal(
            [11, 13],
            status.PendingResultSeasonIds.Select(id => Ok(alice.Board.GetLastPeriodResultAsync(id, default)).Scores.Single().Score));

        var june = Ok(alice.Board.GetSeasonInfoAsync(status.PendingResultSeasonIds[0], default));
        Assert.Equal((new DateTime(2026, 5, 31, 22, 0, 0), false), (june.StartDate, june.IsActive));
    }

    [Theory]
    [OnBothEngines]
    public void AWeekendAcrossTwoMonthsIsOneTournament(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        World.Time.Now = new DateTimeOffset(2026, 7, 28, 12, 0, 0, Player.Friday.Offset);
        var tuesday = Ok(alice.Board.GetCurrentSeasonInfoAsync(LeaderboardType.Individual, default));
        Assert.Null(tuesday.CurrentPeriod);
        Assert.Equal((TimeSpan.FromHours(60), TimeSpan.FromDays(3)), (tuesday.NextPeriod!.TimeToStart, tuesday.NextPeriod.Duration));
        var august = Ok(alice.Board.GetNextSeasonInfoAsync(LeaderboardType.Individual, default));

        World.Time.Now += TimeSpan.FromDays(3);
        Ok(alice.Board.IncreaseScoreAsync(4, default));
        World.Time.Now += TimeSpan.FromDays(1);
        Assert.Equal(new AddScoreResponse(SetScoreStatus.Ok, 10), Ok(alice.Board.IncreaseScoreAsync(6, default)));
        World.Time.Now += TimeSpan.FromDays(2);
        Assert.Equal([august.Id], StatusOf(alice).PendingResultSeasonIds);
    }

    [Theory]
    [OnBothEngines]
    public void AMatesNewPointDoesNotHideAResultAndOnlyThoseWhoWereThereGetOne(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob, carol) = (new Player(World), new Player(World, "bob"), new Player(World, "carol"));
        var team = Ok(alice.Found());
        var season = SeasonId(alice, LeaderboardType.Team);
        Ok(bob.Teams.JoinTeamAsync(team.Id, 10, default));
        Assert.Equal(new(SetTeamScoreStatus.NewGroup, 2, 2), Ok(alice.Board.IncreaseTeamScoreAsync(2, 51, default)));
        Assert.Equal(TeamStatus.AlreadyInGroupThisPeriod, TeamStatusOf(bob));
        Assert.Equal(new(SetTeamScoreStatus.Ok, 3, 1), Ok(bob.Board.IncreaseTeamScoreAsync(1, null, default)));
        Assert.Equal(61, Ok(bob.Teams.GetTeamFullInfoAsync(team.Id, default)).TeamLevel);

        World.Time.Now = Player.Monday.AddSeconds(1);
        Ok(carol.Teams.JoinTeamAsync(team.Id, 10, default));
        Ok(carol.Board.IncreaseTeamScoreAsync(1, null, default));
        Assert.Equal(TeamStatus.GroupIsComputing, TeamStatusOf(bob));
        World.Time.Now += TimeSpan.FromHours(1);
        Assert.Equal(TeamStatus.PreviousPeriodResultAvailable, TeamStatusOf(bob));
        Assert.Equal(TeamStatus.AlreadyInGroupThisPeriod, TeamStatusOf(carol));

        var result = Ok(bob.Board.GetLastPeriodTeamResultAsync(season, default));
        Assert.Equal([new RankedTeamScore(team.Id, 1, 3, """{"c":9000,"e":90}""")], result.TeamScores);
        Assert.Equal([(alice.Id, 2), (bob.Id, 1)], result.MemberScores.Select(member => (member.UserId, (int)member.Score)));
        Ok(bob.Board.SetTeamResultDisplayedAsync(season, default));
        Assert.Equal(SetResultDisplayedError.AlreadyMarked, Error(bob.Board.SetTeamResultDisplayedAsync(season, default)));
        Assert.Equal(TeamStatus.AlreadyInGroupThisPeriod, TeamStatusOf(bob));
        Assert.Equal(TeamStatus.PreviousPeriodResultAvailable, TeamStatusOf(alice));
    }

    [Theory]
    [OnBothEngines]
    public void AStrangerCanNeitherScoreForATeamNorLookIntoItsGroup(DatabaseEngine engine)
    {
        On(engine);
        var (alice, bob) = (new Player(World), new Player(World, "bob"));
        var team = Ok(alice.Found());
        var season = SeasonId(alice, LeaderboardType.Team);
        Ok(alice.Board.IncreaseTeamScoreAsync(2, null, default));
        Assert.Equal(IncreaseTeamScoreError.NotInTeam, Error(bob.Board.IncreaseTeamScoreAsync(1, null, default)));
        Assert.Equal(SetResultDisplayedError.NotInTeam, Error(bob.Board.SetTeamResultDisplayedAsync(season, default)));

        var network = bob.Device.Get<LeaderboardServiceBuilder>().TeamLeaderboardNetworkService;
        var answers = World.Await(network.AddTeamScoreAsync(Device.GameId, [season], team.Id, 50, null, default));
        Assert.Equal(SetTeamScoreStatus.NotAllowedToPlay, answers[season].TeamScoreStatus);
        Assert.Empty(World.Await(network.GetCurrentGroupAsync(Device.GameId, season, team.Id, default)).MemberScores);
        Assert.Equal(2, Ok(alice.Board.GetTeamStatusAsync(null, default)).Score);
    }

    [Theory]
    [OnBothEngines]
    public void TheThirtyFirstPlayerStartsAnotherGroup(DatabaseEngine engine)
    {
        On(engine);
        var ranks = Enumerable.Range(1, 31).Select(number =>
        {
            var player = new Player(World, $"player {number}");
            Ok(player.Board.IncreaseScoreAsync(100 - number, default));
            return Ok(player.Board.GetCurrentGroupUserInfoAsync(default)).Rank;
        });
        Assert.Equal([.. Enumerable.Range(1, 30), 1], ranks.ToList());
    }

    [Theory]
    [OnBothEngines]
    public void SeasonsAreAskedOnceAndCountedDownUntilSomethingRunsOut(DatabaseEngine engine)
    {
        On(engine);
        var board = new Player(World).Board;
        World.Time.Now = Player.Monday.AddSeconds(-200);
        var together = (Current(), Current());
        var first = Ok(together.Item1).CurrentPeriod!.RemainingTime;
        Ok(together.Item2);

        World.Time.Now += TimeSpan.FromSeconds(100.5);
        Assert.Equal(first - TimeSpan.FromSeconds(100), Ok(Current()).CurrentPeriod!.RemainingTime);
        Assert.Single(World.RequestsTo("/Config/GetActiveSeasons"));

        World.Time.Now += TimeSpan.FromSeconds(100);
        Assert.Null(Ok(Current()).CurrentPeriod);

        Task<Result<GetCurrentSeasonInfoResult, ClientBundleError<GetCurrentSeasonInfoError>>> Current() =>
            board.GetCurrentSeasonInfoAsync(LeaderboardType.Individual, default);
    }

    private GetUserStatusResponse StatusOf(Player player) => Ok(player.Board.GetUserStatusAsync(null, default));

    private TeamStatus TeamStatusOf(Player player) => Ok(player.Board.GetTeamStatusAsync(null, default)).TeamStatus;
}
