using System.IO.Compression;

namespace ContentBuilder.Sources;

public sealed record Sense(string Headword, string Text, string Source)
{
    public const string Wiktionary = "wikt";
    public const string Littre = "littre";
    public const string Synonyms = "synonyms";

    /// <summary>Written for the game, where the dictionaries serve a much-used word badly.</summary>
    public const string Handwritten = "handwritten";
}

/// <summary>One language's source tables, screened by its exclusions. A spelling is lower case and has its accents.</summary>
public sealed class Lexicon
{
    private readonly Dictionary<string, int> ranks = [];
    private readonly ILookup<string, Sense> senses;
    private readonly ILookup<string, string> bases;

    public Lexicon(string folder, Language language)
    {
        Language = language;
        Alphabet = Alphabet.Of(language);
        Profile = LanguageProfile.Of(language);
        Exclusions = Exclusions.Parse(File.ReadLines(Path.Combine(folder, $"{language}.exclusions.txt")));

        Everyday = [.. Rows("everyday").Select(row => row[0])];
        foreach (var (index, spelling) in Everyday.Index())
        {
            ranks.TryAdd(spelling, index + 1);
        }

        // Senses written for the game replace all that the dictionaries say of the same word.
        var own = Split(File.ReadLines(Path.Combine(folder, $"{language}.senses.tsv"))).ToList();
        var rewritten = own.Select(row => row[0].ToLowerInvariant()).ToHashSet();
        senses = Rows("definitions")
            .Where(row => !rewritten.Contains(row[0].ToLowerInvariant()))
            .Select(row => new Sense(row[0], row[2], row[3]))
            .Concat(own.SelectMany(row => row.Skip(1).Select(text => new Sense(row[0], text, Sense.Handwritten))))
            .ToLookup(sense => sense.Headword.ToLowerInvariant());
        bases = Rows("bases").Where(row => !Exclusions.Uninflected.Contains(row[0])).ToLookup(row => row[0], row => row[1]);
        Accepted = Rows("accepted").Select(row => row[0]).Where(spelling => !IsSlur(spelling)).OrderBy(Rank).ToLookup(Alphabet.Fold);

        IEnumerable<string[]> Rows(string table) => Split(Unzip(Path.Combine(folder, $"{language}.{table}.tsv.gz")));
    }

    public Language Language { get; }

    public Alphabet Alphabet { get; }

    public LanguageProfile Profile { get; }

    public Exclusions Exclusions { get; }

    /// <summary>Spellings in daily use, commonest first and unscreened.</summary>
    public IReadOnlyList<string> Everyday { get; }

    /// <summary>The spellings behind each word of tiles, commonest first: COTE is côté, côte, cote and coté.</summary>
    public ILookup<string, string> Accepted { get; }

    /// <summary>The place in <see cref="Everyday"/>, from 1; other words come after them all.</summary>
    public int Rank(string spelling) => ranks.GetValueOrDefault(spelling, int.MaxValue);

    public bool IsEveryday(string spelling) => ranks.ContainsKey(spelling);

    public IEnumerable<Sense> SensesOf(string spelling) => senses[spelling];

    /// <summary>The headwords that a form is an inflection of, commonest first. German nouns keep their capital.</summary>
    public IEnumerable<string> BasesOf(string spelling) => bases[spelling].OrderBy(headword => Rank(headword.ToLowerInvariant()));

    public bool IsOffensive(string spelling) =>
        IsListed(spelling) || bases[spelling].Any(headword => IsListed(headword.ToLowerInvariant()));

    private bool IsListed(string spelling) => Exclusions.Offensive.Contains(spelling) || Exclusions.Slurs.Contains(spelling);

    /// <summary>A form that has a meaning of its own, or a second and harmless base, is let through.</summary>
    private bool IsSlur(string spelling) => Exclusions.Slurs.Contains(spelling)
        || (bases.Contains(spelling) && !senses.Contains(spelling)
            && bases[spelling].All(headword => Exclusions.Slurs.Contains(headword.ToLowerInvariant())));

    private static IEnumerable<string[]> Split(IEnumerable<string> lines) => lines.Select(line => line.Split('\t'));

    private static IEnumerable<string> Unzip(string path)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }
}
