using System.Text.Json;

namespace EventManager.WordGame;

/// <summary>The player's registration to the current event, with its event currency and its duplicate tokens.</summary>
public interface IWordGameEventUserData : IUserEventData<WordGameEventType, WordGameEventTheme>;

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

/// <summary>Keeps the registration in the profile, and writes it at every change.</summary>
public sealed class WordGameEventUserData : IWordGameEventUserData, IEventCurrencyStocks, IDisposable
{
    private const string Tag = "[WordGameEventUserData]";

    private readonly UserData userData;
    private readonly Subject<Unit> registrationChanged = new();
    private EventDataSave? currentEventDataSave;

    public WordGameEventUserData(UserData userData)
    {
        this.userData = userData;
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

        currentEventDataSave = EventDataSave.From(data);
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

        currentEventDataSave = null;
        Write();
        registrationChanged.OnNext(Unit.Default);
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

        try
        {
            var save = JsonSerializer.Deserialize(text, JsonTypes.Of<EventDataSave>())
                ?? throw new JsonException("The registration is null.");
            save.ToEventData();
            currentEventDataSave = save;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentOutOfRangeException or NotSupportedException)
        {
            // The text stays until the next registration overwrites it.
            Debug.LogError($"{Tag} The registration \"{text}\" cannot be read, so none is kept. {exception.Message}");
        }
    }

    private void Write() => userData.CurrentEventData =
        currentEventDataSave == null ? "" : JsonSerializer.Serialize(currentEventDataSave, JsonTypes.Of<EventDataSave>());
}
