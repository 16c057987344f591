namespace ChapterUnlock;

/// <summary>Where the player stands on the main path.</summary>
public readonly record struct ChapterUnlockData(int World, int Chapter, int LevelInChapter)
{
    public static ChapterUnlockData Of(long levelIndex)
    {
        var index = Math.Max(levelIndex, 0);
        return new(PuzzleInfo.GetWorld(index), PuzzleInfo.GetChapter(index), PuzzleInfo.GetLevelIndexInChapterForLevelIndex(index));
    }
}

/// <summary>Shows the newly reached chapter among the worlds. It lasts as long as its animations and takes no input.</summary>
public sealed class ChapterUnlockPopupFlowEntity(LevelDesignData levelDesign) : PopupFlowEntity<ChapterUnlockPopupFlowExposer>
{
    private ChapterUnlockData data;

    public override PopupFlowEntityId Id => PopupFlowEntityId.ChapterUnlock;

    public override PopupFlowPriority Priority => PopupFlowPriority.High;

    protected override string PopupAddress => "ChapterUnlock";

    /// <param name="levelIndex">The first level of the new chapter.</param>
    public Observable<Unit> Display(long levelIndex)
    {
        data = ChapterUnlockData.Of(levelIndex);
        return DisplayAndGetClosedStream();
    }

    protected override void ConfigureExposer(PopupFlowToken token, ChapterUnlockPopupFlowExposer exposer) =>
        exposer.ConfigureExposer(levelDesign, data);

    protected override Task LivingLoop(ChapterUnlockPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken) =>
        Close(token);
}
