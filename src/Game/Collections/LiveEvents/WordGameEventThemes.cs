namespace EventManager.WordGame;

public enum WordGameEventVisualTheme
{
    Leaf = 0,
    Clover = 1,
    Diamond = 2,
}

/// <summary>One look of an event: its currency's picture and the flight that brings won currency to the wallet.</summary>
/// <remarks>The all-zero value stands for a look that was not found.</remarks>
public readonly record struct WordGameEventThemeData(
    WordGameEventVisualTheme Theme,
    Picture? Icon,
    string? LocKey,
    CurrencyFlight? AddCurrencyAnimationBehaviour);

/// <summary>The looks of the events, in the order of the list.</summary>
public sealed class WordGameEventDataList(IReadOnlyList<WordGameEventThemeData> list)
{
    public IReadOnlyList<WordGameEventThemeData> List => list;

    /// <summary>
    /// A Clover event shows the Clover look when there is one; any other shows the look of its type. The first look is the last
    /// resort.
    /// </summary>
    public WordGameEventThemeData FindTheme(WordGameEventTheme theme, WordGameEventType type)
    {
        if (list is [])
        {
            return default;
        }

        var own = theme is WordGameEventTheme.Default or WordGameEventTheme.Quillmoor;
        if (FindTheme(own ? WordGameEventTheme.Quillmoor : theme, type, out var found)
            || (!own && FindTheme(WordGameEventTheme.Quillmoor, type, out found))
            || FindTheme(WordGameEventTheme.Default, type, out found))
        {
            return found;
        }

        return list[0];
    }

    private static WordGameEventVisualTheme VisualOf(WordGameEventTheme theme, WordGameEventType type) => theme switch
    {
        WordGameEventTheme.Clover => WordGameEventVisualTheme.Clover,
        WordGameEventTheme.Default or WordGameEventTheme.Quillmoor or WordGameEventTheme.Brintel or WordGameEventTheme.Saffrey
            or WordGameEventTheme.Dunmarrow => type switch
            {
                WordGameEventType.Collection => WordGameEventVisualTheme.Leaf,
                WordGameEventType.Leaderboard => WordGameEventVisualTheme.Diamond,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No look for this event type"),
            },
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Unknown event theme"),
    };

    private bool FindTheme(WordGameEventTheme theme, WordGameEventType type, out WordGameEventThemeData themeData)
    {
        var visual = VisualOf(theme, type);
        foreach (var entry in list)
        {
            if (entry.Theme == visual)
            {
                themeData = entry;
                return true;
            }
        }

        themeData = default;
        return false;
    }
}
