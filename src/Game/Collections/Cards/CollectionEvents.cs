using EventManager.WordGame;

namespace Collections;

/// <summary>Whether the live event that runs is a collection event, as it changes.</summary>
public static class CollectionEvents
{
    public static Observable<bool> IsRunning(WordGameEventManager eventManager) =>
        Observable.EveryValueChanged(eventManager, manager => manager.CurrentType == WordGameEventType.Collection);

    /// <summary>Whether a collection event is planned after the one that runs.</summary>
    public static bool IsComing(WordGameEventManager eventManager) => false;
}
