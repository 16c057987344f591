using EventManager.WordGame;

using Event = EventManager.EventData<EventManager.WordGame.WordGameEventType, EventManager.WordGame.WordGameEventTheme>;

namespace Game.Tests.LiveEvents;

public sealed class RegistrationTests : IDisposable
{
    private static readonly DateTime Wednesday = new(2026, 6, 10);

    private readonly GameDriver game = GameDriver.Start(new() { Offline = true });

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSameEventKeepsItsStocksAndAnyOtherStartsFromNothing()
    {
        var registration = new WordGameEventUserData(game.Profile);
        var weekly = Collection("weekly", Wednesday, days: 4);
        registration.RegisterEvent(weekly);
        registration.SetStock(5);
        Assert.Equal(5, new WordGameEventUserData(game.Profile).GetCurrencyStock());
        registration.SetAltStock(2);
        Assert.Equal(2, new WordGameEventUserData(game.Profile).GetAltStock());

        registration.RegisterEvent(new Event(weekly, 60));
        Assert.Equal((5, 2), (registration.GetCurrencyStock(), registration.GetAltStock()));

        registration.RegisterEvent(Collection("other", Wednesday, days: 4));
        Assert.Equal(("other", 0, 0), (registration.GetRegisteredEvent().Id, registration.GetCurrencyStock(), registration.GetAltStock()));

        registration.RegisterEvent(Collection("weekly", Wednesday.AddDays(7), days: 4));
        Assert.Equal((0, 0), (registration.GetCurrencyStock(), registration.GetAltStock()));
        Assert.Equal(Wednesday.AddDays(11), game.Profile.LastRegisteredEventDate);

        registration.ClearRegisterEvent();
        Assert.Equal(("", 0), (game.Profile.CurrentEventData, registration.GetCurrencyStock()));
    }

    [Fact]
    public void ARegistrationEndedWithStockIsTakenUpAgainAfterARestartAndOnlyTheLastFourAreKept()
    {
        var weeks = Enumerable.Range(0, WordGameEventUserData.KeptRegistrations + 1)
            .Select(week => Collection("weekly", Wednesday.AddDays(7 * week), days: 4)).ToArray();
        var registration = new WordGameEventUserData(game.Profile);
        foreach (var (week, index) in weeks.Select((week, index) => (week, index)))
        {
            registration.RegisterEvent(week);
            registration.SetStock(10 + index);
            registration.SetAltStock(index % 2);
        }

        registration.ClearRegisterEvent();
        registration.RegisterEvent(Collection("other", Wednesday, days: 1));
        registration.ClearRegisterEvent();

        var restarted = new WordGameEventUserData(game.Profile);
        Assert.True(restarted.IsKept(weeks[^1]));
        Assert.False(restarted.IsKept(weeks[0]));
        restarted.RegisterEvent(weeks[0]);
        Assert.Equal((0, 0), (restarted.GetCurrencyStock(), restarted.GetAltStock()));
        foreach (var index in new[] { 1, weeks.Length - 1 })
        {
            restarted.RegisterEvent(weeks[index]);
            Assert.Equal((10 + index, index % 2), (restarted.GetCurrencyStock(), restarted.GetAltStock()));
            Assert.False(restarted.IsKept(weeks[index]));
        }
    }

    [Fact]
    public void ARegistrationEndedWithDuplicatesAloneKeepsThemAndTheEventWalletEmptiesAsItEnds()
    {
        var registration = new WordGameEventUserData(game.Profile);
        var weekly = Collection("weekly", Wednesday, days: 4);
        registration.RegisterEvent(weekly);
        registration.SetAltStock(3);
        var wallet = new CurrencyBalances(game.Profile, registration)[CurrencyType.EventAlt];
        Assert.Equal(3, wallet.CurrentValue);

        registration.ClearRegisterEvent();
        Assert.Equal(0, wallet.CurrentValue);

        var restarted = new WordGameEventUserData(game.Profile);
        restarted.RegisterEvent(weekly);
        Assert.Equal((0, 3), (restarted.GetCurrencyStock(), restarted.GetAltStock()));
    }

    [Theory]
    [InlineData(WordGameEventType.Collection, 7 * 86400, 7, 7 * 86400)]
    [InlineData(WordGameEventType.Collection, (86400 * 3) / 2, 1, 86400)]
    [InlineData(WordGameEventType.Leaderboard, 3 * 86400, 259200, 3 * 86400)]
    [InlineData(WordGameEventType.Leaderboard, 1000, 1000, 1000)]
    public void TheProfileKeepsTheDayOfTheBeginAndTheLengthInItsUnit(WordGameEventType type, int seconds, int stored, int readBack)
    {
        new WordGameEventUserData(game.Profile).RegisterEvent(new Event("e", WordGameEventTheme.Clover, type, Wednesday.AddHours(14), seconds));

        Assert.Equal(
            $$"""{"Id":"e","Theme":5,"Type":{{(int)type}},"Year":2026,"Week":24,"DayInWeek":2,"Duration":{{stored}},"StockMain":0,"StockAlt":0}""",
            game.Profile.CurrentEventData);
        Assert.Equal(
            new Event("e", WordGameEventTheme.Clover, type, Wednesday, readBack),
            new WordGameEventUserData(game.Profile).GetRegisteredEvent());
    }

    [Theory]
    [InlineData("""{"Type":1,"Year":2025,"Week":53,"DayInWeek":2,"Duration":1,"StockMain":4}""", "2025-12-31", 4, false)]
    [InlineData("""{"Type":1,"Theme":77,"Year":2026,"Week":24,"Duration":1,"Extra":[1]}""", "2026-06-08", 0, false)]
    [InlineData("""{"Type":1,"Year":1,"Week":2,"Duration":1,"StockMain":5}""", "0001-01-08", 5, false)]
    [InlineData("""{"Type":1,"Year":9998,"Week":24,"DayInWeek":2,"Duration":1,"StockMain":6}""", "9998-06-10", 6, false)]
    [InlineData("""{"Type":0,"Year":2026,"Week":24,"StockMain":3}""", null, 3, false)]
    [InlineData("""{"Type":9,"Year":2026,"Week":24}""", null, 0, false)]
    [InlineData("""{"Type":1,"Week":24,"StockMain":3}""", null, 0, true)]
    [InlineData("""{"Type":2,"Year":99999,"Week":24}""", null, 0, true)]
    [InlineData("""{"Type":1,"Year":"2026"}""", null, 0, true)]
    [InlineData("not json", null, 0, true)]
    public void AStrangeRegistrationReadsAsWhatItCanBeOrAsNone(string stored, string? begin, int stock, bool isLogged)
    {
        game.Profile.CurrentEventData = stored;

        var registration = new WordGameEventUserData(game.Profile);

        var registered = registration.GetRegisteredEvent();
        Assert.Equal(begin, registered.HasValue ? $"{registered.BeginDate:yyyy-MM-dd}" : null);
        Assert.Equal(WordGameEventTheme.Default, registered.Theme);
        Assert.Equal(stock, registration.GetCurrencyStock());
        Assert.Equal(isLogged, game.Errors.Any(error => error.Contains(stored, StringComparison.Ordinal)));
        Assert.Equal(stored, game.Profile.CurrentEventData);
    }

    [Fact]
    public void AStockWithoutARegistrationIsLoggedAndDroppedUnlessItIsNothing()
    {
        var registration = new WordGameEventUserData(game.Profile);

        registration.SetStock(0);
        registration.SetAltStock(0);
        Assert.DoesNotContain(game.Errors, error => error.Contains("no event", StringComparison.Ordinal));
        registration.SetStock(5);
        registration.SetAltStock(6);

        Assert.Contains(game.Errors, error => error.Contains("Try to set stock to event when no event with amount 5", StringComparison.Ordinal));
        Assert.Contains(game.Errors, error => error.Contains("Try to set duplicates to event when no event with amount 6", StringComparison.Ordinal));
        Assert.Equal((0, 0, ""), (registration.GetCurrencyStock(), registration.GetAltStock(), game.Profile.CurrentEventData));
    }

    private static Event Collection(string id, DateTime begin, int days) =>
        new(id, WordGameEventTheme.Quillmoor, WordGameEventType.Collection, begin, days * 86400);
}
