namespace ContentBuilder.Levels;

/// <summary>Arranges words on a board. They come in order of preference, the one that uses the whole rack first.</summary>
public sealed class BoardLayout(Random random)
{
    private const int Attempts = 120;

    /// <summary>The board, or null if too few of the words cross each other.</summary>
    public List<PlacedWord>? Arrange(LevelPlan plan, List<string> words) => plan switch
    {
        { Crossword: false } => Rows(words.Take(plan.Words)),
        { Bounty: true } => CrosswordWithBounty(words, plan.Words),
        _ => Crossword(words, plan.Words, Grid.MaxSide)?.Words.ToList(),
    };

    private static List<PlacedWord> Rows(IEnumerable<string> words) =>
    [
        .. words.OrderBy(word => word.Length)
            .ThenBy(word => word, StringComparer.Ordinal)
            .Select((word, row) => new PlacedWord(word, 0, row, Horizontal: true)),
    ];

    /// <summary>No crossing letter helps with the bounty, so it is a familiar word of middling length, below an empty row.</summary>
    private List<PlacedWord>? CrosswordWithBounty(List<string> words, int count)
    {
        var bounty = words.Take(count).Skip(1).OrderBy(word => word.Length is 4 or 5 ? 0 : 1).First();
        return Crossword([.. words.Where(word => word != bounty)], count - 1, Grid.MaxSide - 2) is { } grid
            ? [.. grid.Words, new(bounty, 0, grid.Height + 1, Horizontal: true, Bounty: true)]
            : null;
    }

    private Grid? Crossword(List<string> words, int count, int maxHeight) => Enumerable.Range(0, Attempts)
        .Select(_ => Attempt(words, count, maxHeight))
        .Where(grid => grid.Count == count)
        .MinBy(grid => grid.Sprawl + (2 * grid.Words.Sum(placed => words.IndexOf(placed.Word))));

    /// <summary>Long words tend to go first, giving the others most to cross. Spare words stand in for any that will not fit.</summary>
    private Grid Attempt(List<string> words, int count, int maxHeight)
    {
        var grid = new Grid(words[0], horizontal: random.Next(3) > 0, maxHeight);
        var waiting = words.Take(count).Skip(1).OrderBy(word => (3 * random.NextDouble()) - word.Length).Concat(words.Skip(count)).ToList();
        while (grid.Count < count && waiting.FindIndex(word => grid.TryAdd(word, random)) is >= 0 and var added)
        {
            waiting.RemoveAt(added);
        }

        return grid;
    }
}
