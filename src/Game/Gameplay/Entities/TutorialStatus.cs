namespace Gameplay.Entities;

/// <summary>What a stored tutorial step means. Main levels, daily puzzles and the collection each count their own steps.</summary>
public static class TutorialStatus
{
    private const int StepIncrement = 100;

    private static readonly Steps LevelSteps = new(StepByStep: 0, LastPureTutorial: 100, HintAndShuffle: 200, Ended: 300);
    private static readonly Steps CollectionSteps = new(StepByStep: 0, LastPureTutorial: 200, HintAndShuffle: -1, Ended: 300);

    /// <summary>Whether the game opens inside the level rather than at home.</summary>
    public static bool StartsInTutorialGame(LevelKindEnum levelKind, long step, bool collection = false) =>
        step <= Table(levelKind, collection).HintAndShuffle;

    /// <summary>Whether a hand shows what to swipe.</summary>
    public static bool IsStepByStepGame(LevelKindEnum levelKind, long step, bool collection = false) =>
        step <= Table(levelKind, collection).StepByStep;

    public static bool IsLastPureTutorial(LevelKindEnum levelKind, long step, bool collection = false) =>
        step == Table(levelKind, collection).LastPureTutorial;

    public static bool IsHintAndShuffleExplained(LevelKindEnum levelKind, long step, bool collection = false) =>
        step >= Table(levelKind, collection).HintAndShuffle;

    public static bool IsTutorialEnded(LevelKindEnum levelKind, long step, bool collection = false) =>
        step >= Table(levelKind, collection).Ended;

    public static long NextTutorialStep(LevelKindEnum levelKind, long step, bool collection = false) =>
        IsTutorialEnded(levelKind, step, collection) ? step : step + StepIncrement;

    public static long GetLastTutorialStep(LevelKindEnum levelKind) => Table(levelKind, collection: false).Ended;

    private static Steps Table(LevelKindEnum levelKind, bool collection) =>
        !Enum.IsDefined(levelKind) ? throw new ArgumentOutOfRangeException(nameof(levelKind)) : collection ? CollectionSteps : LevelSteps;

    private sealed record Steps(int StepByStep, int LastPureTutorial, int HintAndShuffle, int Ended);
}
