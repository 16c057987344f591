using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace EventManager.WordGame;

/// <summary>One weekly event of the plan: the same weekday and length every week.</summary>
public class EventDataConf
{
    public const int DaysToSecs = 86400;

    public enum Day
    {
        Monday = 0,
        Tuesday = 1,
        Wednesday = 2,
        Thursday = 3,
        Friday = 4,
        Saturday = 5,
        Sunday = 6,
    }

    public string Id { get; init; } = "";

    public WordGameEventTheme Theme { get; init; }

    /// <summary>None turns the entry off.</summary>
    public WordGameEventType Type { get; init; }

    public Day DayInWeek { get; init; }

    public int DurationInDays { get; init; }

    /// <summary>This entry in the week that holds <paramref name="now"/>, from midnight of its day.</summary>
    public EventData<WordGameEventType, WordGameEventTheme> ToEventData(DateTime now) =>
        At(Iso8601Helper.FirstDateOfWeek(Iso8601Helper.GetYear(now), Iso8601Helper.GetWeekOfYear(now)));

    protected EventData<WordGameEventType, WordGameEventTheme> At(DateTime monday) => Type == WordGameEventType.None
        ? default
        : new(Id, Theme, Type, monday.AddDays((int)DayInWeek), (int)Math.Clamp((long)DurationInDays * DaysToSecs, int.MinValue, int.MaxValue));
}

/// <summary>A one-off event, in a given week of a given year.</summary>
public sealed class ParticularEventDataConf : EventDataConf
{
    public int Year { get; init; }

    public int Week { get; init; }

    public EventData<WordGameEventType, WordGameEventTheme> ToEventData() => At(Iso8601Helper.FirstDateOfWeek(Year, Week));
}

/// <summary>The plan of live events, which ships with the game.</summary>
public sealed class EventSchedule
{
    public const string FileName = "events/schedule.json";

    private static readonly JsonTypeInfo<EventSchedule> Json = JsonTypes.Of<EventSchedule>(new()
    {
        PropertyNameCaseInsensitive = true,
        Converters =
        {
            new JsonStringEnumConverter<WordGameEventTheme>(),
            new JsonStringEnumConverter<WordGameEventType>(),
            new JsonStringEnumConverter<EventDataConf.Day>(),
        },
        TypeInfoResolver = JsonTypes.Resolver,
    });

    [JsonPropertyName("defaultSchedule")]
    public EventDataConf[] DefaultSchedule { get; init; } = [];

    [JsonPropertyName("particularSchedule")]
    public ParticularEventDataConf[] ParticularSchedule { get; init; } = [];

    public static EventSchedule Read(string path) => JsonSerializer.Deserialize(File.ReadAllText(path), Json)
        ?? throw new JsonException($"{path} holds no plan.");

    public EventsSchedule<WordGameEventType, WordGameEventTheme> ToEventSchedule(DateTime now)
    {
        var planned = new List<EventData<WordGameEventType, WordGameEventTheme>>(DefaultSchedule.Length * 2);
        planned.AddRange(DefaultSchedule.Select(entry => entry.ToEventData(now)));
        planned.AddRange(DefaultSchedule.Select(entry => entry.ToEventData(now.AddDays(7))));

        // One-off events far ahead wait for a later start of the game.
        var limit = now.StartOfWeek(DayOfWeek.Monday).AddDays(14);
        var particular = ParticularSchedule.Select(entry => entry.ToEventData()).Where(data => data.EndDate < limit).ToList();
        return new(planned, particular);
    }
}

/// <summary>Adds a one-off event to the schedule while the game runs.</summary>
public interface IEventScheduleUpdater
{
    void AddParticularEvent(EventData<WordGameEventType, WordGameEventTheme> eventData);
}

/// <summary>The schedule of the current and the next week, built once as the game scene starts.</summary>
public sealed class EventManagerSchedule
    : IEventScheduleReactiveProperty<WordGameEventType, WordGameEventTheme>, IEventScheduleUpdater, IDisposable
{
    private const int FarestReach = 60;

    private readonly ReactiveProperty<EventsSchedule<WordGameEventType, WordGameEventTheme>> schedule = new();

    public EventManagerSchedule(WallClock clock, EventSchedule? eventSchedule = null)
    {
        // Two weeks of plan and a few days of event must fit between the clock and the last date there is.
        var now = clock.Now;
        if (now < DateTime.MinValue.AddDays(FarestReach) || now > DateTime.MaxValue.AddDays(-FarestReach))
        {
            Debug.LogWarning($"The clock says {now:O}, where no live event can be planned.");
        }
        else if (eventSchedule != null)
        {
            schedule.Value = eventSchedule.ToEventSchedule(now);
        }
    }

    public EventsSchedule<WordGameEventType, WordGameEventTheme> Value => schedule.Value;

    public bool HasValue => Value.HasValue;

    public IDisposable Subscribe(Observer<EventsSchedule<WordGameEventType, WordGameEventTheme>> observer) => schedule.Subscribe(observer);

    public Observable<EventsSchedule<WordGameEventType, WordGameEventTheme>> AsObservable() => schedule;

    public void AddParticularEvent(EventData<WordGameEventType, WordGameEventTheme> eventData) =>
        schedule.Value = new(Value.DefaultSchedule, [.. Value.ParticularSchedule ?? [], eventData]);

    public void Dispose() => schedule.Dispose();
}
