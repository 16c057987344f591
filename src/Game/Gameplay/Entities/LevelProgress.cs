namespace Gameplay.Entities;

/// <summary>What the profile keeps about the level in play.</summary>
public static class LevelProgress
{
    /// <summary>Stores the level's save, unless it is finished: its slot then belongs to the next level.</summary>
    public static void SaveProgress(this UserData userData, LevelData level)
    {
        if (!level.IsComplete)
        {
            userData.SetSaveData(level.SavedData);
        }
    }

    /// <summary>The step of the tutorial that the level counts towards.</summary>
    public static CustomReactiveProperty<long> TutorialStep(this UserData userData, LevelData level) =>
        level.IsDailyPuzzle ? userData.DailyTutorialStep : userData.MainTutorialStep;

    public static bool IsStepByStepGame(this UserData userData, LevelData level) =>
        TutorialStatus.IsStepByStepGame(level.LevelKind, userData.TutorialStep(level).Value);

    public static bool IsHintAndShuffleExplained(this UserData userData, LevelData level) =>
        TutorialStatus.IsHintAndShuffleExplained(level.LevelKind, userData.TutorialStep(level).Value);
}
