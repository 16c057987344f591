using ContentBuilder.Glossary;
using ContentBuilder.Sources;

namespace ContentBuilder.Levels;

/// <summary>A word fit for a grid. Its family is itself, its base words, and whatever it could be the plural of.</summary>
public sealed class GridWord(string tiles, int rank, bool inflected, string[] family)
{
    /// <summary>The very commonest words are mostly the language's glue: THAT, THEY, WITH.</summary>
    private const int GlueRanks = 120;

    public string Tiles => tiles;

    public int Rank => rank;

    /// <summary>Rare words, inflected forms and glue make duller finds than plain, familiar words.</summary>
    public double Dullness { get; } =
        (0.8 * Math.Sqrt((double)rank / Curve.EverydayRanks)) + (inflected ? 0.4 : 0) + (rank <= GlueRanks ? 0.6 : 0);

    private string[] Family => family;

    public bool IsRelatedTo(GridWord other) => family.AsSpan().ContainsAny(other.Family);
}

/// <summary>A set of letters, sorted, that spells at least one grid word whole, and all the grid words that it spells.</summary>
public sealed record Rack(string Letters, GridWord[] Words);

/// <summary>The words that a language's grids may hold, and the racks that they make.</summary>
public sealed class Vocabulary
{
    private readonly Dictionary<string, GridWord> words;

    public Vocabulary(Lexicon lexicon, EntryWriter entries)
    {
        Lexicon = lexicon;
        words = (
            from spelling in lexicon.Everyday.Take(Curve.EverydayRanks)
            let tiles = lexicon.Alphabet.Fold(spelling)
            where tiles.Length <= Curve.MostLetters && !lexicon.Exclusions.Unfit.Contains(spelling) && !lexicon.IsOffensive(spelling)
            where !lexicon.Accepted[tiles].Any(lexicon.IsOffensive) && entries.Write(tiles) != null
            select new GridWord(tiles, lexicon.Rank(spelling), !entries.HasOwnSenses(spelling), Family(tiles)))
            .DistinctBy(word => word.Tiles)
            .ToDictionary(word => word.Tiles);

        var anagrams = words.Values.ToLookup(word => Sorted(word.Tiles));
        Racks = [.. anagrams.Select(group => new Rack(group.Key, [.. Subsets(group.Key).SelectMany(letters => anagrams[letters])]))];
    }

    public Lexicon Lexicon { get; }

    public IReadOnlyList<Rack> Racks { get; }

    public GridWord this[string tiles] =>
        words.GetValueOrDefault(tiles) ?? throw new InvalidDataException($"{tiles} is not fit for a grid in {Lexicon.Language}.");

    public static string Sorted(string tiles) => string.Concat(tiles.Order());

    private static IEnumerable<string> Subsets(string letters) => Enumerable.Range(0, 1 << letters.Length)
        .Select(mask => string.Concat(letters.Where((_, i) => (mask & (1 << i)) != 0)))
        .Distinct();

    private string[] Family(string tiles) =>
    [
        tiles,
        .. Lexicon.Accepted[tiles].SelectMany(Lexicon.BasesOf).Select(Lexicon.Alphabet.Fold),
        .. Lexicon.Profile.PluralEndings
            .Where(ending => tiles.EndsWith(ending, StringComparison.Ordinal))
            .Select(ending => tiles[..^ending.Length]),
    ];
}
