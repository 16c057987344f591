namespace ContentBuilder.Levels;

/// <summary>Which words a catalogue has used so far, so that a player does not meet the same few again and again.</summary>
public sealed class WordHistory
{
    private const int LongWordRest = 10;

    /// <summary>A language has so few words of three letters that they must come round sooner.</summary>
    private const int ShortWordRest = 2;

    private readonly Dictionary<GridWord, (int LastLevel, int Count)> uses = [];

    public void Record(GridWord word, int level) => uses[word] = (level, uses.GetValueOrDefault(word).Count + 1);

    public bool IsRested(GridWord word, int level) =>
        !uses.TryGetValue(word, out var use) || level - use.LastLevel > (word.Tiles.Length > 3 ? LongWordRest : ShortWordRest);

    /// <summary>Grows with how often and how lately the word was used; zero for a new one.</summary>
    public double Staleness(GridWord word, int level) =>
        uses.TryGetValue(word, out var use) ? (0.12 * Math.Sqrt(use.Count)) + (4.0 / (level - use.LastLevel)) : 0;
}
