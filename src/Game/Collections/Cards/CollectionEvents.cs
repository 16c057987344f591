using EventManager;
using EventManager.WordGame;

namespace Collections;

/// <summary>What the collection needs to know of the live events.</summary>
public static class CollectionEvents
{
    /// <summary>Whether the actual event is a collection event, now and at each change.</summary>
    public static Observable<bool> IsRunning(WordGameEventManager eventManager) =>
        eventManager.ActualEvent.Select(IsCollection).DistinctUntilChanged();

    public static bool IsCollection(EventData<WordGameEventType, WordGameEventTheme> data) =>
        data.HasValue && data.Type == WordGameEventType.Collection;

    /// <summary>Whether the schedule plans a collection event after the actual one, at each change of the schedule.</summary>
    public static Observable<(bool Actual, bool Upcoming)> Schedule(WordGameEventManager eventManager) =>
        eventManager.ScheduleData.Where(schedule => schedule.HasValue).Select(schedule =>
        {
            var actual = IsCollection(schedule.Actual);
            return (actual, !actual && schedule.Upcoming.Values.Any(IsCollection));
        });
}
