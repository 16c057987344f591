namespace DailyPuzzle;

/// <summary>The day of each daily puzzle that has just been scored.</summary>
public interface IDailyPuzzleScoreUpdateStream : IStream<DateTime>
{
    void UpdateScore(DateTime date);
}

public sealed class DailyPuzzleScoreUpdateStream : SubjectStream<DateTime>, IDailyPuzzleScoreUpdateStream
{
    public void UpdateScore(DateTime date) => OnNext(date);
}
