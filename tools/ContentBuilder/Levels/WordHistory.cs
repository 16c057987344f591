using System.Runtime.InteropServices;

namespace ContentBuilder.Levels;

/// <summary>Which words a catalogue has used so far, so that a player does not meet the same few again and again.</summary>
public sealed class WordHistory
{
    private const int LongWordRest = 10;

    /// <summary>A language has so few words of three letters that they must come round sooner.</summary>
    private const int ShortWordRest = 4;

    /// <summary>Nor may a word fill more than a few of any stretch of levels, however short.</summary>
    private const int Stretch = 100;
    private const int MostUsesInStretch = 4;

    private readonly Dictionary<GridWord, (int LastLevel, int Count)> uses = [];
    private readonly Dictionary<GridWord, List<int>> levels = [];

    public void Record(GridWord word, int level)
    {
        uses[word] = (level, uses.GetValueOrDefault(word).Count + 1);
        (CollectionsMarshal.GetValueRefOrAddDefault(levels, word, out _) ??= []).Add(level);
    }

    public bool IsRested(GridWord word, int level) => !uses.TryGetValue(word, out var use)
        || (level - use.LastLevel > (word.Tiles.Length > 3 ? LongWordRest : ShortWordRest)
            && levels[word].Count(used => Math.Abs(level - used) < Stretch) < MostUsesInStretch);

    /// <summary>Grows with how often and how lately the word was used; zero for a new one.</summary>
    public double Staleness(GridWord word, int level) =>
        uses.TryGetValue(word, out var use) ? (0.12 * Math.Sqrt(use.Count)) + (4.0 / (level - use.LastLevel)) : 0;
}
