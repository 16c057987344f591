using DailyPuzzle.Stars;
using EndGame;
using Tavrel.Analytics;

namespace Tracking;

/// <summary>Records the start and the end of each level, and the words and badges between them.</summary>
public sealed class LevelTracker(
    IEventLogger eventLogger,
    IToGameStream toGameStream,
    ILevelDataLoadedStream levelDataLoadedStream,
    ILevelCompleteStream levelCompleteStream,
    IFoundWordStream foundWordStream,
    IBadgeUnlockedStream badgeUnlockedStream,
    DailyPuzzleSettings daily)
{
    public IDisposable Track() => Disposable.Combine(
        toGameStream.Values.WithLatestFrom(levelDataLoadedStream.Values, (_, level) => level).Subscribe(RecordStart),
        levelCompleteStream.Subscribe(end => RecordEnd(end.LevelData)),
        foundWordStream.Values.WithLatestFrom(levelDataLoadedStream.Values, (word, level) => (word, level))
            .Subscribe(move => RecordWord(move.level, move.word)),
        badgeUnlockedStream.Subscribe(badge => RecordBadge(badge.LevelData, badge.Grade)));

    private void RecordStart(LevelData level) => eventLogger.GameStarted(level.Id, level.GetLevelIndex(), level.GetLatticeType());

    private void RecordEnd(LevelData level)
    {
        var score = level.IsDailyPuzzle ? level.CollectedStars(daily.Step1Threshold, daily.Step2Threshold, daily.Step3Threshold) : 0;
        eventLogger.GameEnded(level.Id, level.GetLevelIndex(), level.GetLatticeType(), score);
    }

    private void RecordWord(LevelData level, FoundWordData word) => eventLogger.UserPlay(
        level.Id, level.GetLevelIndex(), level.GetLatticeType(), word.ValidationStatus.ToPropertyValue(), word.Word?.Text ?? "");

    private void RecordBadge(LevelData level, long grade) =>
        eventLogger.AchievementUnlock(level.Id, level.GetLevelIndex(), level.GetLatticeType(), AnalyticsHelper.GetGradeName(grade));
}
