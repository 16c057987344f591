namespace EventManager.WordGame;

public enum WordGameEventType
{
    None = 0,
    Collection = 1,
    Leaderboard = 2,
}

/// <summary>Knows the live event that is running.</summary>
public sealed class WordGameEventManager
{
    /// <summary><see cref="WordGameEventType.None"/> between events.</summary>
    public WordGameEventType CurrentType => WordGameEventType.None;
}
