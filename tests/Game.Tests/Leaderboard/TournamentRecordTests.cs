using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Installers;
using Leaderboard.Screens;
using static Leaderboard.Entities.LeaderboardState;

namespace Game.Tests.Leaderboard;

public sealed class TournamentRecordTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("a", 1941)]
    [InlineData("abc", 6177)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 5017)]
    public void ADefaultNumberIsTheUnsignedSumOfTheLastSixteenLetters(string uid, int number) =>
        Assert.Equal(number, LeaderBoardInstaller.GetUserDefaultNumber(uid));

    [Fact]
    public void OnlyTheLastSixteenLettersAndTheLengthCount()
    {
        Assert.Equal(Number("xx0123456789abcdef"), Number("yy0123456789abcdef"));
        Assert.NotEqual(Number("x0123456789abcdef"), Number("xx0123456789abcdef"));
    }

    [Theory]
    [InlineData(null, 10, 30, 50, 68)]
    [InlineData("", 10, 30, 50, 68)]
    [InlineData("{}", 0, 0, 0, 0)]
    [InlineData("""{"c1":5,"tc":90,"other":1}""", 5, 0, 0, 90)]
    [InlineData("not json", 10, 30, 50, 68)]
    public void ASeasonsKeyTextGivesItsChestThresholds(string? json, int c1, int c2, int c3, int tc) =>
        Assert.Equal(new LeaderboardChestsConfig(c1, c2, c3, tc), LeaderboardInfo.GetConf(json));

    [Theory]
    [InlineData(9, 10, 10, true)]
    [InlineData(10, 12, 10, false)]
    [InlineData(5, 70, 68, true)]
    [InlineData(5, 9, 10, false)]
    public void AChestOpensWhenTheCupsReachItsThreshold(int oldCount, int newCount, int target, bool opens) =>
        Assert.Equal(opens, LeaderboardChestsConfig.UnlockingChest(oldCount, newCount, target));

    [Theory]
    [InlineData(Unknown, true)]
    [InlineData(ServerMaintenance, true)]
    [InlineData(ServiceError, true)]
    [InlineData(InnerError, true)]
    [InlineData(None, false)]
    [InlineData(WaitForResult, false)]
    public void OnlySnapshotsOfTroubleSayTheirPeriodIsInError(LeaderboardState state, bool inError)
    {
        Assert.Equal(inError, new LeaderboardInfo(state).CurrentPeriodInfo.IsErrorStatus);
        var running = new LeaderboardInfo(new LeaderboardInfo(new NextPeriodInfo(DateTime.UnixEpoch, TimeSpan.FromDays(3))), state, false);
        Assert.Equal(inError, running.CurrentPeriodInfo.IsErrorStatus);
        Assert.False(running.NextPeriodInfo.HasValue);
    }

    [Fact]
    public void APeriodIsAliveFromItsStartToJustBeforeItsEnd()
    {
        var start = new DateTime(2026, 6, 12);
        var next = new NextPeriodInfo(start, TimeSpan.FromDays(3));
        Assert.True(next.IsAlive(start));
        Assert.False(next.IsAlive(start.AddDays(3)));
        Assert.True(next.WillBeAlive(start, start.AddDays(1)));
        Assert.False(next.WillBeAlive(start.AddSeconds(1), start.AddDays(1)));
    }

    [Fact]
    public void ASeasonIsNamedByItsMonthAndYear()
    {
        using var english = new CultureScope("en-GB");
        Assert.Equal("DEC 2026", LeaderboardInfo.GetSeasonName(new DateTime(2026, 12, 1)));
        Assert.Equal("MAY 2026", LeaderboardInfo.GetSeasonName(new DateTime(2026, 5, 1)));
    }

    // The machine's language need not be the game's, and the screen speaks the game's.
    [Fact]
    public void TheScreenNamesTheSeasonInTheGamesLanguage()
    {
        using var english = new CultureScope("en-GB");
        using var game = GameDriver.OnTournamentScreen(Words.Language.pl);

        Assert.Equal("CZE 2026", game.Get<LeaderboardViewEntity>().ViewExposer.DateText.DisplayedText);
    }

    [Fact]
    public void CupsCountPerSeason()
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Offline = true,
            Profile = profile => (profile.ActualLeaderboardSeasonId, profile.ActualLeaderboardCupCount) = (7, 25),
        });
        var cups = game.Get<LeaderBoardCupController>();
        Assert.Equal((25, 25, false), Count(cups));

        cups.AddCupForSeason(0, 7);
        Assert.Equal((25, 25, false), Count(cups));
        cups.AddCupForSeason(6, 7);
        Assert.Equal((31, 25, true), Count(cups));
        cups.AddCupForSeason(4, 8);
        Assert.Equal((4, 0, true), Count(cups));
        Assert.Equal((8, 4), (game.Profile.ActualLeaderboardSeasonId, game.Profile.ActualLeaderboardCupCount));
        Assert.Equal(4, game.Restart().Get<LeaderBoardCupController>().CupCount.CurrentValue.Count);
    }

    private static int Number(string uid) => LeaderBoardInstaller.GetUserDefaultNumber(uid);

    private static (int Count, int OldCount, bool Increasing) Count(LeaderBoardCupController cups) =>
        cups.CupCount.CurrentValue is var count ? (count.Count, count.OldCount, count.IncreasingValue) : default;

    private sealed class CultureScope : IDisposable
    {
        private readonly System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;

        public CultureScope(string name) => System.Globalization.CultureInfo.CurrentCulture = new(name);

        public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = before;
    }
}
