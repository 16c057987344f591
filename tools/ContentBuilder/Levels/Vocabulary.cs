using ContentBuilder.Glossary;
using ContentBuilder.Sources;

namespace ContentBuilder.Levels;

/// <summary>How plainly a spelling is a word that players say, by what the bases table reads it as.</summary>
public enum WordForm
{
    /// <summary>A base form (Polish ZEGAR, JABŁKO), or a spelling that the table reads as no form of another word.</summary>
    Base,

    /// <summary>A form of one of the language's commonest words (CZEKAŁ, of "czekać").</summary>
    OfCommonWord,

    /// <summary>A form of a rarer word, mostly a case or a participle that players seldom say (MASOWEJ, of "masowy").</summary>
    Rare,
}

/// <summary>A word fit for a grid. Its family is itself, its base words, and whatever it could be the plural of.</summary>
public sealed class GridWord(string tiles, int rank, bool inflected, string[] family, WordForm form = WordForm.Base)
{
    /// <summary>The very commonest words are mostly the language's glue: THAT, THEY, WITH.</summary>
    private const int GlueRanks = 120;

    public string Tiles => tiles;

    public int Rank => rank;

    public WordForm Form => form;

    /// <summary>Whether the word is among this many of the language's commonest.</summary>
    public bool IsWithin(int reach) => rank <= reach;

    /// <summary>Rare words, inflected forms and glue make duller finds than plain, familiar words.</summary>
    public double Dullness { get; } =
        (0.8 * Math.Sqrt((double)rank / Curve.GridRanks)) + (inflected ? 0.4 : 0) + (rank <= GlueRanks ? 0.6 : 0);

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
            from spelling in lexicon.Everyday.Concat(lexicon.Frequent.Where(IsFrequentWord))
            let tiles = lexicon.Alphabet.Fold(spelling)
            let rank = lexicon.FrequencyRank(spelling)
            where tiles.Length <= Curve.MostLetters && rank <= Curve.GridRanks && lexicon.Accepted[tiles].Contains(spelling)
            where !lexicon.Exclusions.Unfit.Contains(spelling) && !lexicon.Accepted[tiles].Any(lexicon.IsOffensive)
            where !WrittenTenses.IsWrittenPast(lexicon, spelling) && !IsOtherStandard(spelling) && IsFitForGrid(tiles, entries.Write(tiles))
            select new GridWord(tiles, rank, !entries.HasOwnSenses(spelling), Family(tiles), FormOf(spelling)))
            .DistinctBy(word => word.Tiles)
            .ToDictionary(word => word.Tiles);

        var anagrams = words.Values.ToLookup(word => Sorted(word.Tiles));
        Racks = [.. anagrams.Select(group => new Rack(group.Key, [.. Subsets(group.Key).SelectMany(letters => anagrams[letters])]))];
    }

    public Lexicon Lexicon { get; }

    public IReadOnlyList<Rack> Racks { get; }

    /// <summary>A word of a level kept from before may since have left the grids.</summary>
    public GridWord? Find(string tiles) => words.GetValueOrDefault(tiles);

    /// <summary>
    /// A crossword holds words, not abbreviations (LKW, BTW) or prefixes, nor a word whose every sense is that of a name or
    /// another unfit word (German ADRIAN, which only the Adriatic explains).
    /// </summary>
    private bool IsFitForGrid(string tiles, Entry? entry) => entry != null
        && tiles.AsSpan().ContainsAny(Lexicon.Vowels)
        && !Lexicon.Accepted[tiles].Take(1).Any(Lexicon.IsAbbreviationOrPrefix)
        && !Lexicon.Exclusions.Unfit.Contains(entry.Heading.ToLowerInvariant());

    public static string Sorted(string tiles) => string.Concat(tiles.Order());

    private static IEnumerable<string> Subsets(string letters) => Enumerable.Range(0, 1 << letters.Length)
        .Select(mask => string.Concat(letters.Where((_, i) => (mask & (1 << i)) != 0)))
        .Distinct();

    /// <summary>
    /// A common word that the everyday list leaves out, mostly a form of an everyday word: Polish above all has many. A word
    /// that is common only because it is English, like Polish ROAD, is left out, unless we wrote its senses ourselves: Polish
    /// WAS, ABY and SUPER are spelt like English words but said every day.
    /// </summary>
    private bool IsFrequentWord(string spelling) => (!Lexicon.IsEnglish(spelling) || (Lexicon.Profile.SpokenForms && IsOwnWord(spelling)))
        && (Lexicon.SensesOf(spelling).Any() || Lexicon.BasesOf(spelling).Select(headword => headword.ToLowerInvariant())
            .Any(headword => Lexicon.IsEveryday(headword) || (Lexicon.Profile.SpokenForms && Lexicon.SensesOf(headword).Any())));

    /// <summary>The leading base word tells a form from a base: the one that the bases table reads the spelling as first.</summary>
    private WordForm FormOf(string spelling) =>
        Lexicon.BasesOf(spelling).Select(headword => headword.ToLowerInvariant()).ToList() switch
        {
            [] => WordForm.Base,
            var bases when bases.Contains(spelling) => WordForm.Base,
            [var leading, ..] => Lexicon.FrequencyRank(leading) <= Lexicon.Profile.CommonRanks ? WordForm.OfCommonWord : WordForm.Rare,
        };

    private bool IsOwnWord(string spelling) => Lexicon.SensesOf(spelling).Any(sense => sense.Source == Sense.Handwritten);

    /// <summary>
    /// Portuguese grids keep to the Brazilian spelling, which most players read: SEÇÃO rather than SECÇÃO, ATO rather than ACTO,
    /// where the Brazilian form is also the commoner. Words used only in Portugal are listed as unfit.
    /// </summary>
    private bool IsOtherStandard(string spelling) => Lexicon.Language == Language.pt && Enumerable.Range(0, spelling.Length - 1)
        .Where(i => spelling[i] is 'c' or 'p' && spelling[i + 1] is 'ç' or 't')
        .Select(i => spelling.Remove(i, 1))
        .Any(brazilian => Lexicon.Accepted[Lexicon.Alphabet.Fold(brazilian)].Contains(brazilian)
            && Lexicon.FrequencyRank(brazilian) < Lexicon.FrequencyRank(spelling));

    private string[] Family(string tiles) =>
    [
        tiles,
        .. Lexicon.Accepted[tiles].SelectMany(Lexicon.BasesOf).Select(Lexicon.Alphabet.Fold),
        .. Lexicon.Profile.PluralEndings
            .Where(ending => tiles.EndsWith(ending, StringComparison.Ordinal))
            .Select(ending => tiles[..^ending.Length]),
    ];
}
