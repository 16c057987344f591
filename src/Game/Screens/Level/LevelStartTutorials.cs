namespace LevelScreen;

/// <summary>The opening checks that take over the board. Each answers the stream of its end, or null when it has nothing to show.</summary>
public sealed class LevelStartTutorials
{
    public Observable<Unit>? DailyPuzzleTuto(LevelData level) => null;

    public Observable<Unit>? BountyTuto(LevelData level) => null;

    public Observable<Unit>? WaterWords(LevelData level) => null;
}
