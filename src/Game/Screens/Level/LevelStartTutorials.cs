using DailyPuzzle.Stars;

namespace LevelScreen;

/// <summary>The opening checks that take over the board. Each answers the stream of its end, or null when it has nothing to show.</summary>
public sealed class LevelStartTutorials(UserData userData, DailyPuzzleTutoStartedPopupExposer dailyTutorialPopup)
{
    public Observable<Unit>? DailyPuzzleTuto(LevelData level) =>
        level is { IsDailyPuzzle: true, PuzzleData.CodedWords.Count: > 0 } && userData.IsStepByStepGame(level)
            ? dailyTutorialPopup.Show(level).ToObservable(configureAwait: true)
            : null;

    public Observable<Unit>? BountyTuto(LevelData level) => null;

    public Observable<Unit>? WaterWords(LevelData level) => null;
}
