namespace EndGame;

/// <param name="LevelData">The level during which it was unlocked.</param>
public sealed record BadgeUnlocked(long Grade, LevelData LevelData);

public interface IBadgeUnlockedStream : IStream<BadgeUnlocked>;

public interface IBadgeUnlockedSubject
{
    void UnlockBadge(long grade, LevelData levelData);
}

public sealed class BadgeUnlockedStream : SubjectStream<BadgeUnlocked>, IBadgeUnlockedStream, IBadgeUnlockedSubject
{
    public void UnlockBadge(long grade, LevelData levelData) => OnNext(new BadgeUnlocked(grade, levelData));
}
