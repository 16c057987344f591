namespace EventManager.WordGame;

public enum WordGameEventType
{
    None = 0,
    Collection = 1,
    Leaderboard = 2,
}

public enum WordGameEventTheme
{
    Default = 0,
    Quillmoor = 1,
    Brintel = 2,
    Saffrey = 3,
    Dunmarrow = 4,
    Clover = 5,
}

/// <summary>Knows the live event that is running.</summary>
public sealed class WordGameEventManager
{
    /// <summary><see cref="WordGameEventType.None"/> between events.</summary>
    public WordGameEventType CurrentType { get; set; }

    public bool HasValue => CurrentType != WordGameEventType.None;

    /// <summary>Empty between events.</summary>
    public string CurrentId => "";

    /// <summary>Looks again which event is running. None is ever scheduled.</summary>
    public void Refresh()
    {
    }
}
