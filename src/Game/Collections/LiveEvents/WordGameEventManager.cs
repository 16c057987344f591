namespace EventManager.WordGame;

public enum WordGameEventType
{
    None = 0,
    Collection = 1,
    Leaderboard = 2,
}

public enum WordGameEventTheme
{
    Default = 0,
    Quillmoor = 1,
    Brintel = 2,
    Saffrey = 3,
    Dunmarrow = 4,
    Clover = 5,
}

/// <summary>The live event that runs now, which the player is registered to, with its look.</summary>
public sealed class WordGameEventManager(
    IEventScheduleReactiveProperty<WordGameEventType, WordGameEventTheme> scheduleProperty,
    IWordGameEventUserData userEventData,
    IUserEventDataValidator<WordGameEventType, WordGameEventTheme> userEventDataValidator,
    WordGameEventDataList wordGameEventDataList,
    WallClock clock)
    : EventManager<WordGameEventType, WordGameEventTheme>(scheduleProperty, userEventData, userEventDataValidator, clock)
{
    private readonly ReactiveProperty<WordGameEventThemeData> eventThemeData = new();

    /// <summary>The look of the actual event; it keeps the last one between events.</summary>
    public ReadOnlyReactiveProperty<WordGameEventThemeData> ThemeData => eventThemeData;

    /// <summary>The kind of the actual event; None between events.</summary>
    public WordGameEventType CurrentType => Value.Type;

    /// <summary>Events are looked at only when the scene starts and on <see cref="EventManager{T, U}.Refresh"/>.</summary>
    protected override Observable<Unit> CheckNewEventStream => Observable.Never<Unit>();

    public override void Dispose()
    {
        eventThemeData.Dispose();
        base.Dispose();
    }

    protected override void SetEvent(EventData<WordGameEventType, WordGameEventTheme> actualEvent)
    {
        if (actualEvent.HasValue)
        {
            eventThemeData.Value = wordGameEventDataList.FindTheme(actualEvent.Theme, actualEvent.Type);
        }

        base.SetEvent(actualEvent);
    }
}

/// <summary>A week's occurrence of an event, as a marker of what the player has seen.</summary>
public static class WordGameEventDataExtensions
{
    public static string OccurrenceKey(this EventData<WordGameEventType, WordGameEventTheme> data) =>
        data.HasValue ? $"{data.Id}@{data.BeginDate:yyyy-MM-dd}" : "";
}
