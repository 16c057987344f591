using System.Globalization;

namespace EventManager;

/// <summary>One scheduled event. The empty value has every field zero.</summary>
public readonly record struct EventData<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    public EventData(string id, TEventThemeEnum theme, TEventTypeEnum type, DateTime beginDate, int durationInSecs)
    {
        HasValue = true;
        Id = id;
        Theme = theme;
        Type = type;
        BeginDate = beginDate;
        DurationInSecs = durationInSecs;
    }

    /// <summary>The same event with another length.</summary>
    public EventData(EventData<TEventTypeEnum, TEventThemeEnum> source, int durationInSecs)
        : this(source.Id, source.Theme, source.Type, source.BeginDate, durationInSecs)
    {
    }

    public bool HasValue { get; }

    public string Id { get; }

    public TEventThemeEnum Theme { get; }

    public TEventTypeEnum Type { get; }

    public DateTime BeginDate { get; }

    public int DurationInSecs { get; }

    public DateTime EndDate => BeginDate.AddSeconds(DurationInSecs);

    public bool IsUpcoming(DateTime now) => now < BeginDate;

    public bool IsStarted(DateTime now) => now >= BeginDate;

    public bool IsFinished(DateTime now) => now >= EndDate;

    /// <summary>From the begin, included, to the end, excluded.</summary>
    public bool IsActive(DateTime now) => IsStarted(now) && !IsFinished(now);

    public TimeSpan GetTimeLeft(DateTime now) => Positive(EndDate - now);

    public TimeSpan GetTimeToUpcoming(DateTime now) => Positive(BeginDate - now);

    /// <summary>
    /// Whether two values are the same occurrence of an event. Every week's occurrence of a planned event has the same id, and the
    /// registration keeps only the day of the begin, so the day tells them apart.
    /// </summary>
    public bool IsSameOccurrence(EventData<TEventTypeEnum, TEventThemeEnum> other) =>
        HasValue == other.HasValue && Id == other.Id && BeginDate.Date == other.BeginDate.Date;

    public override string ToString() => HasValue
        ? string.Format(
            CultureInfo.CurrentCulture,
            "{0}: {1}, {2}: {3}, {4}: {5}, {6}: {7}, {8}: {9:f}, {10}: {11}",
            nameof(HasValue), HasValue, nameof(Id), Id, nameof(Theme), Theme, nameof(Type), Type, nameof(BeginDate), BeginDate,
            nameof(DurationInSecs), DurationInSecs)
        : $"{nameof(HasValue)}: {false}";

    private static TimeSpan Positive(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}

/// <param name="IsSafe">False when the rules cannot vouch for the time that is left.</param>
public readonly record struct TimeLeftData<TEventTypeEnum>(TimeSpan TimeSpan, TEventTypeEnum Type, bool IsSafe)
    where TEventTypeEnum : struct, Enum;

public readonly record struct TimeToUpcomingData<TEventTypeEnum>(TimeSpan TimeSpan, TEventTypeEnum Type)
    where TEventTypeEnum : struct, Enum;

/// <summary>The actual event, and the next upcoming event of each type that has one.</summary>
public readonly record struct EventScheduleData<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    public EventScheduleData(
        EventData<TEventTypeEnum, TEventThemeEnum> actual,
        IReadOnlyDictionary<TEventTypeEnum, EventData<TEventTypeEnum, TEventThemeEnum>> upcoming,
        TEventTypeEnum firstUpcomingType)
    {
        HasValue = true;
        Actual = actual;
        Upcoming = upcoming;
        FirstUpcomingType = firstUpcomingType;
    }

    public bool HasValue { get; }

    public EventData<TEventTypeEnum, TEventThemeEnum> Actual { get; }

    public IReadOnlyDictionary<TEventTypeEnum, EventData<TEventTypeEnum, TEventThemeEnum>> Upcoming { get; } =
        new Dictionary<TEventTypeEnum, EventData<TEventTypeEnum, TEventThemeEnum>>();

    /// <summary>The type of the earliest upcoming event; the zero member when nothing is upcoming.</summary>
    public TEventTypeEnum FirstUpcomingType { get; }
}

/// <summary>The recurring events of the plan and the one-off events, which take precedence.</summary>
public readonly record struct EventsSchedule<TEventTypeEnum, TEventThemeEnum>
    where TEventTypeEnum : struct, Enum
    where TEventThemeEnum : struct, Enum
{
    public EventsSchedule(
        IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? defaultSchedule,
        IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? particularSchedule)
    {
        HasValue = true;
        DefaultSchedule = defaultSchedule;
        ParticularSchedule = particularSchedule;
    }

    public bool HasValue { get; }

    public IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? DefaultSchedule { get; }

    public IReadOnlyList<EventData<TEventTypeEnum, TEventThemeEnum>>? ParticularSchedule { get; }
}
