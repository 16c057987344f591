using EventManager.WordGame;

namespace Leaderboard.Controllers;

/// <summary>The live event as the tournament sees it: which one is actual, and until when.</summary>
public readonly record struct ActualLiveEvent(bool HasValue, string Id, WordGameEventType Type, DateTime BeginDate, DateTime EndDate)
{
    public bool IsActive(DateTime now) => HasValue && BeginDate <= now && now < EndDate;
}

/// <summary>
/// Reads the live events for the tournament. The event manager's rules ask the tournament's state in turn, so it is looked up on
/// first use, never while the tournament is being made.
/// </summary>
public sealed class TournamentLiveEvent(Lazy<WordGameEventManager> manager)
{
    private readonly ReactiveProperty<ActualLiveEvent> actual = new();

    /// <summary>The actual event at once, then each change.</summary>
    public Observable<ActualLiveEvent> Actual => actual;

    public ActualLiveEvent Current => actual.Value;

    /// <summary>Evaluates the events again, at once.</summary>
    public void Refresh()
    {
        manager.Value.Refresh();
        var events = manager.Value;
        actual.Value = events.HasValue
            ? new ActualLiveEvent(true, events.CurrentId, events.CurrentType, DateTime.MinValue, DateTime.MaxValue)
            : default;
    }
}
