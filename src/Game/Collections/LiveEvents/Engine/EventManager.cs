namespace EventManager;

/// <summary>
/// Decides which event is the actual one, which come next and how much time is left, from the schedule, the player's
/// registration and the game's rules. It knows nothing of any particular game.
/// </summary>
public class EventManager<TEventTypeEnum, TEventThemeEnum> : IInitializable, IDisposable
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(20);

    private readonly ReactiveProperty<EventData<TEventTypeEnum, TEventThemeEnum>> actualEventProperty = new();
    private readonly ReactiveProperty<EventScheduleData<TEventTypeEnum, TEventThemeEnum>> eventScheduleProperty = new();
    private readonly Subject<Unit> forceRefresh = new();
    private readonly CompositeDisposable disposable = [];
    private readonly WallClock clock;

    public EventManager(
        IEventScheduleReactiveProperty<TEventTypeEnum, TEventThemeEnum> scheduleProperty,
        IUserEventData<TEventTypeEnum, TEventThemeEnum> userEventData,
        IUserEventDataValidator<TEventTypeEnum, TEventThemeEnum> userEventDataValidator,
        WallClock clock)
    {
        ScheduleProperty = scheduleProperty;
        UserEventData = userEventData;
        UserEventDataValidator = userEventDataValidator;
        this.clock = clock;
        TimeLeft = new(ComputeTimeLeft, default, left => left.TimeSpan);
        TimeToUpcoming = new(ComputeTimeToUpcoming, default, upcoming => upcoming.TimeSpan);
    }

    /// <summary>The actual event; the empty value between events.</summary>
    public EventData<TEventTypeEnum, TEventThemeEnum> Value => actualEventProperty.Value;

    /// <summary>True while an event runs.</summary>
    public bool HasValue => Value.HasValue;

    /// <summary>The actual event at once, then each change.</summary>
    public ReadOnlyReactiveProperty<EventData<TEventTypeEnum, TEventThemeEnum>> ActualEvent => actualEventProperty;

    /// <summary>The actual event and the next upcoming one of each type, published at every evaluation.</summary>
    public ReadOnlyReactiveProperty<EventScheduleData<TEventTypeEnum, TEventThemeEnum>> ScheduleData => eventScheduleProperty;

    /// <summary>The time left of the actual event, ticking each second while watched, or each minute a day or more away.</summary>
    public Countdown<TimeLeftData<TEventTypeEnum>> TimeLeft { get; }

    /// <summary>The time until the first upcoming event, ticking each second while watched, or each minute a day or more away.</summary>
    public Countdown<TimeToUpcomingData<TEventTypeEnum>> TimeToUpcoming { get; }

    protected IEventScheduleReactiveProperty<TEventTypeEnum, TEventThemeEnum> ScheduleProperty { get; }

    protected IUserEventData<TEventTypeEnum, TEventThemeEnum> UserEventData { get; }

    protected IUserEventDataValidator<TEventTypeEnum, TEventThemeEnum> UserEventDataValidator { get; }

    /// <summary>What makes the manager look again, besides <see cref="Refresh"/>: each new schedule, and every 20 seconds.</summary>
    protected virtual Observable<Unit> CheckNewEventStream =>
        ScheduleProperty.AsObservable().Select(_ => Unit.Default).Merge(Observable.Interval(PollInterval));

    private DateTime Now => clock.Now;

    /// <summary>Looks again which event is actual; done when it returns.</summary>
    public void Refresh() => forceRefresh.OnNext(Unit.Default);

    public bool QualifyingEventOccuring() => GetActualEvent().HasValue;

    public bool QualifyingEventOccuring(TEventTypeEnum eventType) =>
        GetActualEvent() is { HasValue: true } actual && EqualityComparer<TEventTypeEnum>.Default.Equals(actual.Type, eventType);

    public virtual void Initialize()
    {
        SetEvent(UserEventData.GetRegisteredEvent());
        forceRefresh.Merge(CheckNewEventStream).Prepend(Unit.Default).Subscribe(_ => Evaluate()).AddTo(disposable);
        actualEventProperty.Subscribe(_ => TimeLeft.Recompute()).AddTo(disposable);
        eventScheduleProperty.Subscribe(_ => TimeToUpcoming.Recompute()).AddTo(disposable);
    }

    public virtual void Dispose()
    {
        disposable.Dispose();
        TimeLeft.Dispose();
        TimeToUpcoming.Dispose();
        GC.SuppressFinalize(this);
    }

    public EventData<TEventTypeEnum, TEventThemeEnum> GetActualEvent() =>
        ScheduleProperty.Value is { HasValue: true } schedule ? GetActualEvent(schedule, Now) : GetRegisteredEvent(Now);

    public EventData<TEventTypeEnum, TEventThemeEnum> GetRegisteredEvent(DateTime now) =>
        UserEventData.GetRegisteredEvent() is { HasValue: true } registered && registered.IsActive(now) ? registered : default;

    public EventData<TEventTypeEnum, TEventThemeEnum> GetNextUpcomingEvent(DateTime now) =>
        ScheduleProperty.Value is { HasValue: true } schedule ? GetNextUpcomingEvent(schedule, now) : default;

    /// <summary>The first upcoming event of each type along the chain of events that follow one another.</summary>
    public (Dictionary<TEventTypeEnum, EventData<TEventTypeEnum, TEventThemeEnum>> Upcoming, TEventTypeEnum First)
        GetNextUpcomingEventsPerType()
    {
        var upcoming = new Dictionary<TEventTypeEnum, EventData<TEventTypeEnum, TEventThemeEnum>>();
        var first = GetNextUpcomingEvent(Now);
        if (!first.HasValue)
        {
            return (upcoming, first.Type);
        }

        var remaining = Enum.GetValues<TEventTypeEnum>().ToHashSet();
        upcoming[first.Type] = first;
        remaining.Remove(first.Type);
        var next = first;

        // Each search finds a later event than the one before, so the schedule's length bounds the chain.
        var events = (ScheduleProperty.Value.DefaultSchedule?.Count ?? 0) + (ScheduleProperty.Value.ParticularSchedule?.Count ?? 0);
        for (var step = 0; remaining.Count > 0 && step < events; step++)
        {
            // The search goes on from the end of the last event found, and at least from its begin: an event without length
            // would otherwise be found again for ever.
            var from = Later(next.BeginDate, next.EndDate.AddSeconds(-1));
            next = GetNextUpcomingEvent(from);
            if (!next.HasValue)
            {
                break;
            }

            if (remaining.Remove(next.Type))
            {
                upcoming[next.Type] = next;
            }
        }

        return (upcoming, first.Type);
    }

    /// <summary>Registers the player to the event, or drops the registration, then publishes it.</summary>
    protected virtual void SetEvent(EventData<TEventTypeEnum, TEventThemeEnum> actualEvent)
    {
        if (actualEvent.HasValue)
        {
            UserEventData.RegisterEvent(actualEvent);
            actualEventProperty.Value = actualEvent;
        }
        else
        {
            UserEventData.ClearRegisterEvent();
            actualEventProperty.Value = default;
        }
    }

    private static DateTime Later(DateTime a, DateTime b) => a > b ? a : b;

    private void Evaluate()
    {
        var actual = GetActualEvent();
        var current = actualEventProperty.Value;

        // Another week's occurrence of an event is another event, though it has the same id.
        if (actual.HasValue && (!current.HasValue || !current.IsSameOccurrence(actual)))
        {
            SetEvent(actual);
        }
        else if (!actual.HasValue && current.HasValue)
        {
            SetEvent(default);
        }

        var (upcoming, first) = GetNextUpcomingEventsPerType();
        eventScheduleProperty.Value = new(actual, upcoming, first);
    }

    private EventData<TEventTypeEnum, TEventThemeEnum> GetActualEvent(EventsSchedule<TEventTypeEnum, TEventThemeEnum> schedule, DateTime now)
    {
        var registered = GetRegisteredEvent(now);
        if (registered.HasValue && UserEventDataValidator.IsAlive(registered))
        {
            return registered;
        }

        var particular = GetActiveEvent(schedule.ParticularSchedule, now);
        if (particular.HasValue)
        {
            return particular;
        }

        var planned = GetActiveEvent(schedule.DefaultSchedule, now);
        if (!planned.HasValue)
        {
            return default;
        }

        // A planned event does not start when a one-off event begins before it would end.
        var next = GetNextUpcomingEvent(schedule.ParticularSchedule, now);
        return next.HasValue && next.BeginDate < planned.EndDate ? default : planned;
    }

    private EventData<TEventTypeEnum, TEventThemeEnum> GetActiveEvent(
        IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? events, DateTime now)
    {
        foreach (var candidate in events ?? [])
        {
            if (candidate.IsActive(now) && UserEventDataValidator.CanRegisterToEvent(candidate))
            {
                return UserEventDataValidator.ValidateRegistrationData(candidate);
            }
        }

        return default;
    }

    private EventData<TEventTypeEnum, TEventThemeEnum> GetNextUpcomingEvent(
        IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? events, DateTime now)
    {
        EventData<TEventTypeEnum, TEventThemeEnum> earliest = default;
        foreach (var candidate in events ?? [])
        {
            if (candidate.IsUpcoming(now) && (!earliest.HasValue || candidate.BeginDate < earliest.BeginDate)
                && UserEventDataValidator.CanRegisterToUpcomingEvent(candidate))
            {
                earliest = candidate;
            }
        }

        return earliest;
    }

    private EventData<TEventTypeEnum, TEventThemeEnum> GetNextUpcomingEvent(EventsSchedule<TEventTypeEnum, TEventThemeEnum> schedule, DateTime now)
    {
        var particular = GetNextUpcomingEvent(schedule.ParticularSchedule, now);
        var planned = GetNextUpcomingEvent(schedule.DefaultSchedule, now);
        return (particular.HasValue, planned.HasValue) switch
        {
            (false, _) => planned,
            (true, false) => particular,
            _ => particular.BeginDate < planned.EndDate ? particular : planned,
        };
    }

    private TimeLeftData<TEventTypeEnum> ComputeTimeLeft()
    {
        var actual = actualEventProperty.Value;
        if (!actual.HasValue)
        {
            return new(TimeSpan.Zero, actual.Type, IsSafe: true);
        }

        var left = actual.GetTimeLeft(Now);
        var isSafe = UserEventDataValidator.CheckTimeLeft(ref left, actual);
        return new(left, actual.Type, isSafe);
    }

    private TimeToUpcomingData<TEventTypeEnum> ComputeTimeToUpcoming()
    {
        var schedule = eventScheduleProperty.Value;
        if (!schedule.HasValue || !schedule.Upcoming.TryGetValue(schedule.FirstUpcomingType, out var next))
        {
            return new(TimeSpan.Zero, schedule.FirstUpcomingType);
        }

        var left = next.GetTimeToUpcoming(Now);
        UserEventDataValidator.CheckTimeToUpcoming(ref left, next);
        return new(left, schedule.FirstUpcomingType);
    }
}
