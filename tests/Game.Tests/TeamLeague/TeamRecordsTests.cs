using Tavrel.GameServices.Leaderboard.Models;
using TeamLeague;
using static TeamLeague.TeamController;

namespace Game.Tests.TeamLeague;

public sealed class TeamRecordsTests
{
    private static readonly DateTime Now = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    [InlineData(-10, false)]
    public void APeriodEndsOnTheServersDateOnlyWhenTheClockIsLessThanAMinuteAhead(int secondsAfterServer, bool endsOnServerDate)
    {
        var serverEnd = Now.AddHours(5);
        var remaining = serverEnd.AddSeconds(secondsAfterServer) - Now;
        var period = new CurrentPeriodInfo(7, null, remaining, Now.AddDays(-2), serverEnd, null);

        var end = TeamLeagueInfo.Active(1, period, Now).CurrentPeriodEndPeriodDateTime;

        Assert.Equal(endsOnServerDate ? serverEnd : Now + remaining, end);
    }

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("""{"c":50,"e":3}""", 50, 3)]
    [InlineData("""{"c":50}""", 50, 0)]
    [InlineData("not json", 0, 0)]
    public void AResultReadsItsRewardFromTheRankedScore(string? reward, int coins, int cans)
    {
        var result = TeamLeagueInfo.WithResult(3, 10, new RankedTeamScore("t", 2, 40, reward), MemberScoreStatus.Allowed, 2).ResultInfo;

        Assert.Equal((coins, cans), (result.Reward.CoinsCurrency, result.Reward.EventCurrency));
    }

    [Fact]
    public void ChangingTheLeagueStateKeepsTheSeasonAndDropsWhatIsNotCopied()
    {
        var period = new CurrentPeriodInfo(7, null, TimeSpan.FromHours(5), Now.AddDays(-2), Now.AddHours(5), null);
        var basic = new Tavrel.GameServices.Team.Models.TeamBasicInfo("t", "me", "Owls", "", "emblem_01", 0, 30, 3, "", default, default, 0);
        var team = new TeamInfo(basic, "me", TeamLeagueInfo.Active(4, period, Now));

        var waiting = new TeamInfo(team, TeamLeaderboardState.WaitForResult, false, false, Now);

        Assert.True(team.IsLeader);
        Assert.Equal((TeamLeaderboardState.WaitForResult, 4), (waiting.LeagueInfo.State, waiting.LeagueInfo.SeasonId));
        Assert.Null(waiting.LeagueInfo.PeriodInfo);
        Assert.Null(waiting.LeagueInfo.CurrentPeriodEndPeriodDateTime);
        Assert.Equal(team.TeamId, waiting.TeamId);
        Assert.False(default(TeamInfo).IsInATeam);
        Assert.False(new TeamInfo(TeamState.ServiceError) is { IsInATeam: true } or { LeagueInfo.HasValue: true });
    }
}
