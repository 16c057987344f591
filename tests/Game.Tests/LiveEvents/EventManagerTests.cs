using EventManager;
using EventManager.WordGame;

using Event = EventManager.EventData<EventManager.WordGame.WordGameEventType, EventManager.WordGame.WordGameEventTheme>;

namespace Game.Tests.LiveEvents;

public sealed class EventManagerTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 6, 8);

    private readonly VirtualTime time = new(new DateTimeOffset(Monday.AddHours(12), TimeSpan.Zero));
    private readonly Registration registration = new();
    private readonly Rules rules = new();
    private readonly Schedule schedule = new();

    public void Dispose() => time.Dispose();

    [Fact]
    public void AnEventIsActiveFromItsBeginToJustBeforeItsEnd()
    {
        var planned = Collection("c", Monday, days: 1);

        Assert.Equal(
            [false, true, true, false],
            new[] { -1, 0, 86399, 86400 }.Select(second => planned.IsActive(Monday.AddSeconds(second))));
    }

    [Fact]
    public void ARegisteredEventStaysActualWhateverTheScheduleNowSays()
    {
        registration.Registered = Collection("old", Monday, days: 2);
        var manager = Start(planned: [Collection("new", Monday, days: 4)]);

        Assert.Equal("old", manager.Value.Id);
        Assert.Equal(0, registration.Registrations);
    }

    [Fact]
    public void APlannedEventWaitsForAOneOffEventThatBeginsBeforeItEnds()
    {
        var oneOff = Collection("one-off", Monday.AddDays(1), days: 1);
        var manager = Start(planned: [Collection("weekly", Monday, days: 4)], particular: [oneOff]);
        Assert.False(manager.HasValue);

        time.Now = time.Now.AddDays(1);
        manager.Refresh();

        Assert.Equal(oneOff, manager.Value);
    }

    [Fact]
    public void TheFirstOfTwoActiveOneOffEventsThatTheRulesAcceptWins()
    {
        rules.Refused.Add("first");
        var manager = Start(particular: [Collection("first", Monday, 1), Collection("second", Monday, 1), Collection("third", Monday, 1)]);

        Assert.Equal("second", manager.Value.Id);
    }

    [Fact]
    public void ARefreshThatFindsTheSameEventRegistersNothingButPublishesTheScheduleAgain()
    {
        var manager = Start(planned: [Collection("weekly", Monday, days: 4)]);
        var published = 0;
        using var subscription = manager.ScheduleData.Skip(1).Subscribe(_ => published++);

        rules.Length = 60;
        manager.Refresh();
        manager.Refresh();

        Assert.Equal((1, 2, 4 * 86400), (registration.Registrations, published, manager.Value.DurationInSecs));
    }

    [Fact]
    public void NextWeeksOccurrenceOfAnEventIsAnotherEventThoughItHasTheSameId()
    {
        var manager = Start(planned: [Collection("weekly", Monday, days: 4), Collection("weekly", Monday.AddDays(7), days: 4)]);

        time.Now = time.Now.AddDays(7);
        manager.Refresh();

        Assert.Equal((Monday.AddDays(7), 2), (manager.Value.BeginDate, registration.Registrations));
    }

    [Fact]
    public void EachTypeGetsItsFirstUpcomingEventAlongTheChain()
    {
        var manager = Start(planned:
        [
            Collection("c1", Monday.AddDays(1), days: 1),
            Collection("c2", Monday.AddDays(3), days: 1),
            Leaderboard("l1", Monday.AddDays(4), days: 3),
        ]);

        var (upcoming, first) = manager.GetNextUpcomingEventsPerType();

        Assert.Equal(WordGameEventType.Collection, first);
        Assert.Equal(["c1", "l1"], upcoming.Values.Select(next => next.Id).Order());
        Assert.Equal(TimeSpan.FromHours(12), manager.TimeToUpcoming.Value.TimeSpan);
    }

    [Fact]
    public void AnUpcomingEventWithoutLengthDoesNotHoldTheSearch()
    {
        var manager = Start(planned: [new Event("empty", default, WordGameEventType.Collection, Monday.AddDays(1), 0),
            Leaderboard("l1", Monday.AddDays(4), days: 3)]);

        var (upcoming, _) = manager.GetNextUpcomingEventsPerType();

        Assert.Equal(["empty", "l1"], upcoming.Values.Select(next => next.Id).Order());
    }

    [Fact]
    public void NothingUpcomingGivesAnEmptyMapTheZeroTypeAndNoTimeToWait()
    {
        var manager = Start();

        Assert.Equal((0, WordGameEventType.None), (manager.ScheduleData.CurrentValue.Upcoming.Count, manager.ScheduleData.CurrentValue.FirstUpcomingType));
        Assert.Equal(TimeSpan.Zero, manager.TimeToUpcoming.Value.TimeSpan);
    }

    [Fact]
    public void TheTimeLeftTicksEachSecondOnlyWhileSomethingWatchesIt()
    {
        var manager = Start(planned: [Collection("weekly", Monday, days: 1)]);
        Assert.False(manager.TimeLeft.IsTicking);

        List<TimeLeftData<WordGameEventType>> seen = [];
        var watching = manager.TimeLeft.Subscribe(seen.Add);
        Assert.True(manager.TimeLeft.IsTicking);
        time.Run(3);
        watching.Dispose();
        time.Run(3);

        Assert.False(manager.TimeLeft.IsTicking);
        Assert.InRange(seen.Count, 3, 5);
        Assert.Equal(TimeSpan.FromHours(12), seen[0].TimeSpan);
        Assert.InRange(manager.TimeLeft.Value.TimeSpan, TimeSpan.FromHours(12) - TimeSpan.FromSeconds(7), TimeSpan.FromHours(12) - TimeSpan.FromSeconds(6));
    }

    [Fact]
    public void AnEventPastItsEndStaysActualWithNoTimeLeftUntilTheNextLook()
    {
        var manager = Start(planned: [Collection("weekly", Monday, days: 1)]);

        time.Now = time.Now.AddDays(1);
        Assert.Equal(("weekly", TimeSpan.Zero, true), (manager.Value.Id, manager.TimeLeft.Value.TimeSpan, manager.TimeLeft.Value.IsSafe));
        manager.Refresh();

        Assert.False(manager.HasValue);
        Assert.Equal(1, registration.Clears);
    }

    private static Event Collection(string id, DateTime begin, int days) =>
        new(id, WordGameEventTheme.Quillmoor, WordGameEventType.Collection, begin, days * 86400);

    private static Event Leaderboard(string id, DateTime begin, int days) =>
        new(id, WordGameEventTheme.Quillmoor, WordGameEventType.Leaderboard, begin, days * 86400);

    private EventManager<WordGameEventType, WordGameEventTheme> Start(Event[]? planned = null, Event[]? particular = null)
    {
        schedule.Value = new(planned ?? [], particular ?? []);
        var manager = new EventManager<WordGameEventType, WordGameEventTheme>(schedule, registration, rules, time.Loop.WallClock);
        manager.Initialize();
        return manager;
    }

    private sealed class Registration : IUserEventData<WordGameEventType, WordGameEventTheme>
    {
        public Event Registered { get; set; }

        public int Registrations { get; private set; }

        public int Clears { get; private set; }

        public int GetCurrencyStock() => 0;

        public void SetStock(int amount)
        {
        }

        public int GetAltStock() => 0;

        public void SetAltStock(int amount)
        {
        }

        // Like the profile's registration, it counts only what changes it.
        public void RegisterEvent(Event data) =>
            (Registered, Registrations) = (data, Registrations + (Registered.IsSameOccurrence(data) ? 0 : 1));

        public void ClearRegisterEvent() => (Registered, Clears) = (default, Clears + (Registered.HasValue ? 1 : 0));

        public Event GetRegisteredEvent() => Registered;
    }

    /// <summary>Accepts every event but the refused ones; a length, when set, is what every registration gets.</summary>
    private sealed class Rules : IUserEventDataValidator<WordGameEventType, WordGameEventTheme>
    {
        public HashSet<string> Refused { get; } = [];

        public int? Length { get; set; }

        public bool CanRegisterToEvent(Event data) => !Refused.Contains(data.Id);

        public bool CanRegisterToUpcomingEvent(Event data) => !Refused.Contains(data.Id);

        public bool IsAlive(Event data) => true;

        public bool CheckTimeLeft(ref TimeSpan timeLeft, Event data) => true;

        public void CheckTimeToUpcoming(ref TimeSpan timeLeft, Event data)
        {
        }

        public Event ValidateRegistrationData(Event eventData) => Length is { } length ? new(eventData, length) : eventData;
    }

    private sealed class Schedule : IEventScheduleReactiveProperty<WordGameEventType, WordGameEventTheme>
    {
        private readonly ReactiveProperty<EventsSchedule<WordGameEventType, WordGameEventTheme>> value = new();

        public EventsSchedule<WordGameEventType, WordGameEventTheme> Value { get => value.Value; set => this.value.Value = value; }

        public bool HasValue => Value.HasValue;

        public IDisposable Subscribe(Observer<EventsSchedule<WordGameEventType, WordGameEventTheme>> observer) =>
            value.Subscribe(observer.OnNext);

        public Observable<EventsSchedule<WordGameEventType, WordGameEventTheme>> AsObservable() => value;
    }
}
