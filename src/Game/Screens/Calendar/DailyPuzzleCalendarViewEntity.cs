using DailyPuzzle;

namespace Screens;

/// <summary>The screen where a day's puzzle is chosen. Its view's own controller opens it on <see cref="LastSelectedDay"/>.</summary>
public sealed class DailyPuzzleCalendarViewEntity(HomeViewExposer home) : AddressableViewEntity<DailyPuzzleCameraExposer>
{
    private readonly Subject<Unit> playSubject = new();

    public override ViewEntityId Id => ViewEntityId.DailyPuzzleCalendar;

    /// <summary>The day that a play, a replay or a retry starts.</summary>
    public DateTime? LastSelectedDay { get; set; }

    public Observable<Unit> OnPlayAsObservable => playSubject;

    protected override string Address => "DailyPuzzle/DailyPuzzleCalendarView";

    public void WantsToPlay() => playSubject.OnNext(Unit.Default);

    /// <summary>Back leads home, never into a level or its end screen.</summary>
    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        if (from?.Id is null or ViewEntityId.Game or ViewEntityId.EndOfGame or ViewEntityId.DailyEndOfGame)
        {
            InformOpenedValidationComplete(ViewEntityId.Home);
        }
        else
        {
            InformOpenedValidationComplete();
        }
    }

    protected override void InitializeController() => home.DailyPuzzleButton.Clicked.Subscribe(_ =>
    {
        LastSelectedDay = null;
        TryToGoTo();
    }).AddTo(Disposable);
}
