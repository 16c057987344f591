namespace DailyPuzzle;

/// <summary>Opens the daily puzzle after the hundredth level, and introduces it once.</summary>
public sealed class DailyPuzzleController(
    UserData userData,
    ILevelCompleteStream levelCompleteStream,
    DailyPuzzleTutoPopupFlowEntity tutoPopup) : AbstractController<DailyPuzzleController>
{
    public const int LevelsToUnlock = 100;

    public Observable<Unit>? CheckDailyPuzzleTuto() => userData is { DailyPuzzleUnlocked: true, DailyPuzzleTutorialDisplayed: false }
        ? tutoPopup.DisplayPopup().Do(_ => userData.DailyPuzzleTutorialDisplayed = true)
        : null;

    protected override void InitializeController()
    {
        if (userData.DailyPuzzleUnlocked)
        {
            return;
        }

        levelCompleteStream.Values
            .Where(end => end.LevelData.LevelKind == LevelKindEnum.Main)
            .Select(end => end.LevelData.OverallIndex + 1)
            .Prepend(userData.HighestUnlockedMainLevel.Value)
            .Where(levelsSolved => levelsSolved >= LevelsToUnlock)
            .Take(1)
            .Subscribe(_ => userData.DailyPuzzleUnlocked = true)
            .AddTo(Disposable);
    }
}
