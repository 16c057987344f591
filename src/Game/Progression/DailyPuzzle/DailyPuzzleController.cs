namespace DailyPuzzle;

/// <summary>Introduces the daily puzzle, which is locked.</summary>
public sealed class DailyPuzzleController
{
    public Observable<Unit>? CheckDailyPuzzleTuto() => null;
}
