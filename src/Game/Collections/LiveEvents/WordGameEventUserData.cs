using System.Text.Json;

namespace EventManager.WordGame;

/// <summary>The player's registration to the current event, with its event currency and its duplicate tokens.</summary>
public interface IWordGameEventUserData : IUserEventData<WordGameEventType, WordGameEventTheme>
{
    /// <summary>Whether a registration to that very occurrence was kept aside with its stock.</summary>
    bool IsKept(EventData<WordGameEventType, WordGameEventTheme> data);
}

/// <summary>The registration as the profile keeps it under "current_event". A Collection's length is in days, any other in seconds.</summary>
public sealed class EventDataSave
{
    public string? Id { get; set; }

    public int Theme { get; set; }

    public int Type { get; set; }

    public int Year { get; set; }

    public int Week { get; set; }

    public int DayInWeek { get; set; }

    public int Duration { get; set; }

    public int StockMain { get; set; }

    public int StockAlt { get; set; }

    /// <summary>Whether a saved registration can be read; the profile's load refuses one that cannot.</summary>
    public static bool IsReadable(string text) => text.Length == 0 || TryRead(text) != null;

    /// <summary>Kept registrations, as a list; empty without one.</summary>
    public static bool AreReadable(string text) => text.Length == 0 || TryReadList(text) != null;

    public static EventDataSave? TryRead(string text)
    {
        try
        {
            var save = JsonSerializer.Deserialize(text, JsonTypes.Of<EventDataSave>());
            save?.ToEventData();
            return save;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }

    public static List<EventDataSave>? TryReadList(string text)
    {
        try
        {
            var saves = JsonSerializer.Deserialize(text, JsonTypes.Of<List<EventDataSave>>());
            saves?.ForEach(save => save.ToEventData());
            return saves;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Whether both are the same week's occurrence of one event.</summary>
    public bool IsSameOccurrence(EventDataSave other) =>
        (Id, Type, Year, Week, DayInWeek) == (other.Id, other.Type, other.Year, other.Week, other.DayInWeek);

    public static EventDataSave From(EventData<WordGameEventType, WordGameEventTheme> data)
    {
        if (!data.HasValue)
        {
            return new();
        }

        return new()
        {
            Id = data.Id,
            Theme = (int)data.Theme,
            Type = (int)data.Type,
            Year = Iso8601Helper.GetYear(data.BeginDate),
            Week = Iso8601Helper.GetWeekOfYear(data.BeginDate),
            DayInWeek = Iso8601Helper.GetDayInWeek(data.BeginDate),
            Duration = data.Type switch
            {
                WordGameEventType.Collection => data.DurationInSecs / EventDataConf.DaysToSecs,
                WordGameEventType.None or WordGameEventType.Leaderboard => data.DurationInSecs,
                _ => throw new ArgumentOutOfRangeException(nameof(data), data.Type, "Unknown event type"),
            },
        };
    }

    /// <summary>The event, beginning at midnight of its day. Throws when its week lies outside the calendar.</summary>
    public EventData<WordGameEventType, WordGameEventTheme> ToEventData()
    {
        var type = (WordGameEventType)Type;
        if (type == WordGameEventType.None || !Enum.IsDefined(type))
        {
            return default;
        }

        var theme = Enum.IsDefined((WordGameEventTheme)Theme) ? (WordGameEventTheme)Theme : WordGameEventTheme.Default;
        if (Year is < 1 or > 9998)
        {
            throw new ArgumentOutOfRangeException(nameof(Year), Year, "The registration's year is outside the calendar.");
        }

        var begin = Iso8601Helper.FirstDateOfWeek(Year, Week).AddDays(DayInWeek);
        var seconds = type == WordGameEventType.Collection ? (long)Duration * EventDataConf.DaysToSecs : Duration;
        return new(Id ?? "", theme, type, begin, (int)Math.Clamp(seconds, int.MinValue, int.MaxValue));
    }
}

/// <summary>
/// Keeps the registration in the profile, and writes it at every change. A registration that ends with currency in stock is kept
/// aside, since a clock set wrong ends it as surely as time does; the clock's return into that event takes it up again.
/// </summary>
public sealed class WordGameEventUserData : IWordGameEventUserData, IEventCurrencyStocks, IDisposable
{
    /// <summary>Enough for the events of a clock sent back and forth a few times; the oldest goes first.</summary>
    public const int KeptRegistrations = 4;

    private const string Tag = "[WordGameEventUserData]";

    private readonly UserData userData;
    private readonly Subject<Unit> registrationChanged = new();
    private readonly List<EventDataSave> kept;
    private EventDataSave? currentEventDataSave;

    public WordGameEventUserData(UserData userData)
    {
        this.userData = userData;
        kept = EventDataSave.TryReadList(userData.KeptEventData) ?? [];
        Init();
    }

    public Observable<Unit> RegistrationChanged => registrationChanged;

    public int GetCurrencyStock() => currentEventDataSave?.StockMain ?? 0;

    public void SetStock(int amount)
    {
        if (currentEventDataSave == null)
        {
            if (amount != 0)
            {
                Debug.LogError($"{Tag} Try to set stock to event when no event with amount {amount}");
            }

            return;
        }

        currentEventDataSave.StockMain = amount;
        Write();
    }

    public int GetAltStock() => currentEventDataSave?.StockAlt ?? 0;

    public void SetAltStock(int amount)
    {
        if (currentEventDataSave == null)
        {
            if (amount != 0)
            {
                Debug.LogException(new InvalidOperationException($"Try to set duplicates to event when no event with amount {amount}"));
            }

            return;
        }

        currentEventDataSave.StockAlt = amount;
        Write();
    }

    public void RegisterEvent(EventData<WordGameEventType, WordGameEventTheme> data)
    {
        // Each week's occurrence has the same id, so the day of the begin tells them apart.
        if (currentEventDataSave?.Id == data.Id && GetRegisteredEvent() is var registered && registered.BeginDate.Date == data.BeginDate.Date)
        {
            return;
        }

        KeepAside(currentEventDataSave);
        currentEventDataSave = TakeUp(EventDataSave.From(data));
        userData.LastRegisteredEventDate = data.EndDate;
        Write();
        registrationChanged.OnNext(Unit.Default);
    }

    public void ClearRegisterEvent()
    {
        if (currentEventDataSave == null)
        {
            return;
        }

        KeepAside(currentEventDataSave);
        currentEventDataSave = null;
        Write();
        registrationChanged.OnNext(Unit.Default);
    }

    public bool IsKept(EventData<WordGameEventType, WordGameEventTheme> data)
    {
        var occurrence = EventDataSave.From(data);
        return kept.Exists(occurrence.IsSameOccurrence);
    }

    public EventData<WordGameEventType, WordGameEventTheme> GetRegisteredEvent() => currentEventDataSave?.ToEventData() ?? default;

    public void Dispose() => registrationChanged.Dispose();

    private void Init()
    {
        var text = userData.CurrentEventData;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // The profile's load refuses a registration that cannot be read, so one that fails here came from elsewhere.
        currentEventDataSave = EventDataSave.TryRead(text);
        if (currentEventDataSave == null)
        {
            Debug.LogError($"{Tag} The registration \"{text}\" cannot be read, so none is kept.");
        }
    }

    private void KeepAside(EventDataSave? ending)
    {
        if (ending is not ({ StockMain: > 0 } or { StockAlt: > 0 }))
        {
            return;
        }

        kept.RemoveAll(ending.IsSameOccurrence);
        kept.Add(ending);
        if (kept.Count > KeptRegistrations)
        {
            kept.RemoveAt(0);
        }

        Debug.LogWarning(
            $"{Tag} The registration to {ending.Id} ends with {ending.StockMain} and {ending.StockAlt} in stock, which are kept.");
    }

    private EventDataSave TakeUp(EventDataSave starting)
    {
        var index = kept.FindIndex(starting.IsSameOccurrence);
        if (index < 0)
        {
            return starting;
        }

        var earlier = kept[index];
        kept.RemoveAt(index);
        Debug.LogWarning(
            $"{Tag} The registration to {earlier.Id} is taken up again, with {earlier.StockMain} and {earlier.StockAlt} in stock.");
        return earlier;
    }

    private void Write()
    {
        userData.CurrentEventData =
            currentEventDataSave == null ? "" : JsonSerializer.Serialize(currentEventDataSave, JsonTypes.Of<EventDataSave>());
        userData.KeptEventData = kept.Count == 0 ? "" : JsonSerializer.Serialize(kept, JsonTypes.Of<List<EventDataSave>>());
    }
}
