using EventManager.WordGame;

using Event = EventManager.EventData<EventManager.WordGame.WordGameEventType, EventManager.WordGame.WordGameEventTheme>;

namespace Game.Tests.LiveEvents;

public sealed class RulesTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true, Now = new DateTimeOffset(2026, 6, 12, 12, 0, 0, TimeSpan.Zero) });
    private readonly Tournament tournament = new();

    public void Dispose() => game.Dispose();

    private DateTime Now => game.Host.Loop.WallClock.Now;

    private WordGameEventDataValidator Rules => field ??= new(game.Get<CommonInjectables>(), new Lazy<ILeaderboardEventPeriods>(tournament));

    [Fact]
    public void ACollectionEventMayNotBeginBeforeTheEndOfTheLastRegistrationNorBeforeItIsUnlocked()
    {
        var last = new DateTime(2026, 6, 12);
        game.Profile.LastRegisteredEventDate = last;

        Assert.False(Rules.CanRegisterToEvent(Collection(last)));
        game.Profile.CollectiblesUnlocked.Value = true;

        Assert.True(Rules.CanRegisterToEvent(Collection(last)));
        Assert.False(Rules.CanRegisterToUpcomingEvent(Collection(last.AddSeconds(-1))));
    }

    [Fact]
    public void ATournamentEventLivesAndEndsWithThePeriod()
    {
        game.Profile.LeaderboardUnlocked.Value = true;
        var friday = Leaderboard(new DateTime(2026, 6, 12), days: 3);
        var end = new DateTime(2026, 6, 13, 18, 0, 0);
        (string, EventLeaderboardPeriods, bool, bool, TimeSpan?, bool, int)[] cases =
        [
            ("nothing known", default, false, true, null, true, 3 * 86400),
            ("running", Running(end), true, true, end - Now, true, 42 * 3600),
            ("unreachable", Running(end) with { IsErrorStatus = true }, false, true, null, false, 42 * 3600),
            ("unreachable, no period", new(true, false, default, true, false, default, default), false, true, null, false, 0),
            ("ended", Running(Now.AddSeconds(-1)), false, false, TimeSpan.Zero, true, 0),
        ];

        foreach (var (name, periods, canRegister, isAlive, timeLeft, isSafe, length) in cases)
        {
            tournament.EventPeriods = periods;
            var left = friday.GetTimeLeft(Now);
            Assert.Equal(
                (name, canRegister, isAlive, isSafe, length),
                (name, Rules.CanRegisterToEvent(friday), Rules.IsAlive(friday), Rules.CheckTimeLeft(ref left, friday),
                    Rules.ValidateRegistrationData(friday).DurationInSecs));
            Assert.True((timeLeft ?? friday.GetTimeLeft(Now)) == left, name);
        }
    }

    [Fact]
    public void AComingTournamentIsAnnouncedOnlyWhenTheNextPeriodStartsWithinTheEvent()
    {
        game.Profile.LeaderboardUnlocked.Value = true;
        var nextFriday = Leaderboard(new DateTime(2026, 6, 19), days: 3);
        DateTime[] starts = [nextFriday.BeginDate.AddSeconds(-1), nextFriday.BeginDate, nextFriday.EndDate.AddSeconds(-1), nextFriday.EndDate];

        var announced = starts.Select(start =>
        {
            tournament.EventPeriods = new(true, false, default, false, true, start, start.AddDays(3));
            return Rules.CanRegisterToUpcomingEvent(nextFriday);
        });

        Assert.Equal([false, true, true, false], announced);
        var wait = TimeSpan.MaxValue;
        Rules.CheckTimeToUpcoming(ref wait, nextFriday);
        Assert.Equal(nextFriday.EndDate - Now, wait);
    }

    [Fact]
    public void EveryRuleRefusesAKindOfEventThatItDoesNotKnow()
    {
        var strange = new Event("?", default, (WordGameEventType)7, Now, 1);
        var left = TimeSpan.Zero;

        Assert.Throws<ArgumentOutOfRangeException>(() => Rules.CanRegisterToEvent(strange));
        Assert.Throws<ArgumentOutOfRangeException>(() => Rules.IsAlive(strange));
        Assert.Throws<ArgumentOutOfRangeException>(() => Rules.CheckTimeLeft(ref left, strange));
        Assert.Throws<ArgumentOutOfRangeException>(() => Rules.ValidateRegistrationData(strange));
    }

    [Fact]
    public void EachKindUnlocksAtItsLevelAndStaysUnlocked()
    {
        using var player = GameDriver.Start(new() { Offline = true, LiveEvents = true, Profile = profile => profile.AtLevel(15) });
        Assert.Equal((false, false), (player.Profile.CollectiblesUnlocked.Value, player.Profile.LeaderboardUnlocked.Value));

        player.Profile.HighestUnlockedMainLevel.Value = 15;
        Assert.Equal((true, false), (player.Profile.CollectiblesUnlocked.Value, player.Profile.LeaderboardUnlocked.Value));
        player.Profile.HighestUnlockedMainLevel.Value = 25;
        Assert.True(player.Profile.LeaderboardUnlocked.Value);

        Assert.Equal((15, 25, null), (
            WordGameEventDataValidator.FirstLevel(player.Get<IRemoteConfigStream>().Latest, WordGameEventDataValidator.FirstLevelForCollectionEvent),
            WordGameEventDataValidator.FirstLevel(player.Get<IRemoteConfigStream>().Latest, WordGameEventDataValidator.FirstLevelForLeaderboardEvent),
            WordGameEventDataValidator.FirstLevel(new RemoteConfig([]), WordGameEventDataValidator.FirstLevelForCollectionEvent)));
    }

    [Theory]
    [InlineData("Leaf,Clover,Diamond", WordGameEventTheme.Clover, WordGameEventType.Collection, "Clover")]
    [InlineData("Leaf,Diamond", WordGameEventTheme.Clover, WordGameEventType.Collection, "Leaf")]
    [InlineData("Leaf,Clover,Diamond", WordGameEventTheme.Dunmarrow, WordGameEventType.Leaderboard, "Diamond")]
    [InlineData("Clover,Leaf", WordGameEventTheme.Default, WordGameEventType.Leaderboard, "Clover")]
    [InlineData("", WordGameEventTheme.Default, WordGameEventType.Collection, "")]
    public void AnEventShowsItsOwnLookOrThatOfItsKindOrTheFirst(string looks, WordGameEventTheme theme, WordGameEventType type, string shown)
    {
        var list = new WordGameEventDataList(
            [.. looks.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(look => new WordGameEventThemeData(Enum.Parse<WordGameEventVisualTheme>(look), null, look, null))]);

        Assert.Equal(shown, list.FindTheme(theme, type).LocKey ?? "");
    }

    private static EventLeaderboardPeriods Running(DateTime end) => new(true, true, end, false, false, default, default);

    private static Event Collection(DateTime begin) => new("c", default, WordGameEventType.Collection, begin, 4 * 86400);

    private static Event Leaderboard(DateTime begin, int days) => new("l", default, WordGameEventType.Leaderboard, begin, days * 86400);

    private sealed class Tournament : ILeaderboardEventPeriods
    {
        public EventLeaderboardPeriods EventPeriods { get; set; }
    }
}
