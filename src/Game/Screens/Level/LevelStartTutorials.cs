using DailyPuzzle.Stars;
using Hints;

namespace LevelScreen;

/// <summary>The opening checks that take over the board. Each answers the stream of its end, or null when it has nothing to show.</summary>
public sealed class LevelStartTutorials(
    UserData userData,
    DailyPuzzleTutoStartedPopupExposer dailyTutorialPopup,
    BountyWordExplanationPopupExposer bountyPopup,
    IShowLetterHintStream letterHintPopups,
    WateringCanSequence wateringCans)
{
    public Observable<Unit>? DailyPuzzleTuto(LevelData level) =>
        level is { IsDailyPuzzle: true, PuzzleData.CodedWords.Count: > 0 } && userData.IsStepByStepGame(level)
            ? dailyTutorialPopup.Show(level).ToObservable(configureAwait: true)
            : null;

    /// <summary>The letter hint presents itself as the level opens; nothing else may start behind its popup.</summary>
    public Observable<Unit>? AwaitLetterHintTuto() =>
        letterHintPopups.IsShown ? letterHintPopups.Values.Where(isShown => !isShown).AsUnitObservable() : null;

    public Observable<Unit>? BountyTuto(LevelData level) =>
        !userData.FirstBountyExplained && level.PuzzleData.HasBounty ? ExplainBountyAsync(level).ToObservable(configureAwait: true) : null;

    public Observable<Unit>? WaterWords(LevelData level) => wateringCans.WaterWords(level);

    private async Task ExplainBountyAsync(LevelData level)
    {
        await bountyPopup.Show(level);
        userData.FirstBountyExplained = true;
    }
}
