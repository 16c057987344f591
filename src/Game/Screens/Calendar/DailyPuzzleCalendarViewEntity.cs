namespace Screens;

public sealed class DailyPuzzleCalendarViewEntity : ViewEntity
{
    private readonly Subject<Unit> playSubject = new();

    public override ViewEntityId Id => ViewEntityId.DailyPuzzleCalendar;

    /// <summary>The day that a play, a replay or a retry starts.</summary>
    public DateTime? LastSelectedDay { get; set; }

    public Observable<Unit> OnPlayAsObservable => playSubject;

    public void WantsToPlay() => playSubject.OnNext(Unit.Default);
}
