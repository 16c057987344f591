namespace Leaderboard.Streams;

/// <summary>The level's last cell of event currency has been collected.</summary>
public interface ILastLevelIncentiveGained : IStream<Unit>
{
    void OnNext(Unit value);
}

public sealed class LastLevelIncentiveGained : SubjectStream<Unit>, ILastLevelIncentiveGained;
