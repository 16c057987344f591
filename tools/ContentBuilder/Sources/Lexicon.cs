using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace ContentBuilder.Sources;

/// <param name="PartOfSpeech">As the dictionary names it ("n", "conjunction"); empty where it names none.</param>
public sealed record Sense(string Headword, string Text, string Source, string PartOfSpeech = "")
{
    public const string Wiktionary = "wikt";
    public const string Littre = "littre";
    public const string Synonyms = "synonyms";

    /// <summary>Written for the game, where the dictionaries serve a much-used word badly.</summary>
    public const string Handwritten = "handwritten";

    /// <summary>Whether the game changed more than the first letter of the dictionary's line to make it readable.</summary>
    public bool Mended { get; init; }
}

/// <summary>One language's source tables, screened by its exclusions. A spelling is lower case and has its accents.</summary>
public sealed partial class Lexicon
{
    public const string Vowels = "AEIOUYÄÖÜĄĘÓ";

    private readonly Dictionary<string, int> ranks = [];
    private readonly Dictionary<string, int> frequencies = [];
    private readonly Dictionary<string, double> uses = [];
    private readonly Dictionary<string, double> headwordUses = [];
    private readonly HashSet<string> slurTiles;
    private readonly HashSet<string> english;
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

        // Senses written for the game replace all that the dictionaries say of the same word; a headword alone hides what they
        // say of it, where its base word or another spelling of its tiles says all that a player needs. A headword may name
        // its part of speech after a space, as the dictionaries do ("zijn v"), where the rules need it: the forms of a verb
        // lead with the verb, Dutch WAS with "zijn" before wax, only where it is known to be one.
        var own = Split(File.ReadLines(Path.Combine(folder, $"{language}.senses.tsv")))
            .Select(row => (Word: row[0].Split(' ', 2), Senses: row[1..]))
            .Select(row => (Headword: row.Word[0], PartOfSpeech: row.Word.ElementAtOrDefault(1) ?? "", row.Senses))
            .ToList();
        if (own.CountBy(row => (row.Headword, row.PartOfSpeech)).FirstOrDefault(count => count.Value > 1) is { Value: > 1 } twice)
        {
            // Both rows would be shown, one after the other, and the first may be the one meant to be replaced. German
            // "Leid" and "leid" are two words, and so are a verb and a noun spelt alike, each with a row of its own ("ser v",
            // "ser n"), since the forms of one are not those of the other.
            throw new InvalidDataException($"{language}.senses.tsv writes the senses of \"{twice.Key.Headword}\" twice.");
        }

        var rewritten = own.Select(row => row.Headword.ToLowerInvariant()).ToHashSet();
        var read = Rows("definitions")
            .Where(row => !rewritten.Contains(row[0].ToLowerInvariant()))
            .Select(row => new Sense(row[0], row[2], row[3], row[1]))
            .Concat(own.SelectMany(row => row.Senses.Select(text => new Sense(row.Headword, text, Sense.Handwritten, row.PartOfSpeech))))
            .ToLookup(sense => sense.Headword.ToLowerInvariant());
        senses = read.SelectMany(forms => forms.SelectMany(sense => OtherAspectFor(sense, read)))
            .ToLookup(sense => sense.Headword.ToLowerInvariant());
        foreach (var row in Rows("frequency"))
        {
            frequencies.TryAdd(row[0], int.Parse(row[2], CultureInfo.InvariantCulture));
            uses.TryAdd(row[0], double.Parse(row[1], CultureInfo.InvariantCulture));
        }

        var englishWords = Path.Combine(folder, $"{Language.en}.accepted.tsv.gz");
        english = language == Language.en ? [] : [.. Split(Unzip(englishWords)).Select(row => row[0])];
        bases = Rows("bases").Where(row => !Exclusions.Uninflected.Contains(row[0])).ToLookup(row => row[0], row => row[1]);
        // A form with senses of its own is mostly that word: German "note" is a mark before it is a form of "not".
        foreach (var forms in bases.Where(forms => !senses.Contains(forms.Key)))
        {
            foreach (var headword in forms.Where(headword => headword.ToLowerInvariant() != forms.Key))
            {
                headwordUses[headword] = headwordUses.GetValueOrDefault(headword) + (uses.GetValueOrDefault(forms.Key) / forms.Count());
            }
        }

        // A slur spelt without its accents is still a slur, and tiles carry no accents.
        slurTiles = [.. Exclusions.Slurs.Select(Alphabet.Fold)];
        Accepted = Rows("accepted").Select(row => row[0]).Concat(Exclusions.Bonus)
            .Distinct()
            .Where(spelling => !IsSlur(spelling) && !IsNumeralOrAbbreviation(spelling))
            .OrderBy(FrequencyRank)
            .ThenBy(Rank)
            .ToLookup(Alphabet.Fold);

        IEnumerable<string[]> Rows(string table) => Split(Unzip(Path.Combine(folder, $"{language}.{table}.tsv.gz")));
    }

    /// <summary>
    /// A Polish verb that the dictionary defines only by naming the other aspect of its pair ("Aspekt dokonany od: dotykać", or
    /// just "Kupować") means what its pair means: DOTKNĄĆ and KUP show the senses of "dotykać" and "kupować", not a label.
    /// </summary>
    private static IEnumerable<Sense> OtherAspectFor(Sense sense, ILookup<string, Sense> read) =>
        OtherAspect().Match(sense.Text) is { Success: true } match
        && read[match.Groups["pair"].Value.ToLowerInvariant()].Where(pair => !OtherAspect().IsMatch(pair.Text)).ToList()
            is { Count: > 0 } pairs
            ? pairs.Select(pair => sense with { Text = pair.Text, Mended = true })
            : [sense];

    /// <summary>Whether a line only names the other aspect of a Polish verb's pair, and so says nothing of its own.</summary>
    public static bool NamesOnlyItsOtherAspect(Sense sense) => OtherAspect().IsMatch(sense.Text);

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

    /// <summary>
    /// The place among all the language's words by how often people meet it, from 1; words that are not among the 100,000
    /// commonest come after them all. This is the better guide to what a casual player knows.
    /// </summary>
    public int FrequencyRank(string spelling) => frequencies.GetValueOrDefault(spelling, int.MaxValue);

    /// <summary>The spellings that the frequency table holds, commonest first.</summary>
    public IEnumerable<string> Frequent => frequencies.OrderBy(pair => pair.Value).Select(pair => pair.Key);

    /// <summary>
    /// How often the forms of a headword are met, its own spelling apart, a form of several headwords counting a share to each.
    /// It tells two headwords of one spelling apart: German "gut" has its "gute" and "guten", but "Gut" only its "Güter".
    /// </summary>
    public double InflectedUses(string headword) => headwordUses.GetValueOrDefault(headword);

    public bool IsEveryday(string spelling) => ranks.ContainsKey(spelling);

    /// <summary>Whether another language's word is also English, which films and the web bring into every language.</summary>
    public bool IsEnglish(string spelling) => english.Contains(spelling);

    public IEnumerable<Sense> SensesOf(string spelling) => senses[spelling];

    /// <summary>
    /// The headwords that a form is an inflection of, commonest first. German nouns keep their capital. The table knows some
    /// languages' verbs better than their nouns: Spanish TEMAS is in it only as a form of "temer", so a form without senses
    /// of its own may also be the plural of a headword. A headword counts with all its forms: Polish POSTAWY is the plural of
    /// "postawa", met in many forms, before it is that of "postaw", whose spelling is common only as a verb. French SIGNES are
    /// signs before they are "tu signes": a verb's forms in -s and -x that are not plurals are the second person or the written
    /// past, which a text seldom uses, so there the plural leads.
    /// </summary>
    public IEnumerable<string> BasesOf(string spelling) => bases[spelling]
        .Concat(senses.Contains(spelling) || Exclusions.Uninflected.Contains(spelling) || HasPluralBase(spelling) ? [] : SingularsOf(spelling))
        .Distinct()
        .OrderByDescending(headword => Language == Language.fr && !bases[spelling].Contains(headword))
        .ThenByDescending(headword => Uses(headword) - ShareOf(spelling, headword))
        .ThenBy(headword => Rank(headword.ToLowerInvariant()));

    /// <summary>What a form adds to its headword's uses, which cannot tell the form's own headwords apart.</summary>
    private double ShareOf(string spelling, string headword) => bases[spelling].Contains(headword) && !senses.Contains(spelling)
        ? uses.GetValueOrDefault(spelling) / bases[spelling].Count()
        : 0;

    /// <summary>Uses per billion words of a headword in all its forms.</summary>
    public double Uses(string headword) => uses.GetValueOrDefault(headword.ToLowerInvariant()) + InflectedUses(headword);

    private IEnumerable<string> SingularsOf(string spelling) =>
        from ending in Profile.PluralEndings
        let suffix = ending.ToLowerInvariant()
        where spelling.Length - suffix.Length >= 3 && spelling.EndsWith(suffix, StringComparison.Ordinal)
        from sense in senses[spelling[..^suffix.Length]].Where(sense => CanBePlural(sense) || !bases.Contains(spelling)).Take(1)
        select sense.Headword;

    /// <summary>
    /// German WIES is "wies", from "weisen", and not the plural of "wie": where the table knows the form, only a word that has a
    /// plural, such as a noun, an adjective or a pronoun, is taken for its singular. So is a word of ours that names no part of
    /// speech; Polish LUBI is "lubić", and not the plural of "lub", because our "lub" is a conjunction.
    /// </summary>
    private static bool CanBePlural(Sense sense) =>
        sense.Source == Sense.Synonyms || (sense.Source == Sense.Handwritten && sense.PartOfSpeech.Length == 0)
        || sense.PartOfSpeech is "n" or "adj" or "masc" or "fem"
        || sense.PartOfSpeech.Contains("ronoun", StringComparison.Ordinal) || sense.PartOfSpeech.Contains("djective", StringComparison.Ordinal)
        || sense.PartOfSpeech is "article" or "determiner" or "numeral";

    /// <summary>
    /// Whether the table already reads the form as a plural: NOTES is "note", and no guess makes it "not" with "-es". An
    /// adjective's forms are no plurals: German TAUBEN, which the table has only as a form of "taub", may still be pigeons.
    /// </summary>
    private bool HasPluralBase(string spelling) => bases[spelling].Any(headword => Profile.PluralEndings.Any(ending =>
        spelling.Length > headword.Length && spelling.StartsWith(headword, StringComparison.OrdinalIgnoreCase)
        && spelling[headword.Length..] == ending.ToLowerInvariant())
        && senses[headword.ToLowerInvariant()].Where(sense => sense.Headword == headword).ToList() is { Count: > 0 } own
        && own.TrueForAll(sense => sense.PartOfSpeech != "adj"));

    public bool IsOffensive(string spelling) =>
        IsListed(spelling) || bases[spelling].Any(headword => IsListed(headword.ToLowerInvariant()));

    /// <summary>Whether this very spelling is a slur or an offensive word, whatever it may be a form of.</summary>
    public bool IsListed(string spelling) => Exclusions.Offensive.Contains(spelling) || Exclusions.Slurs.Contains(spelling);

    /// <summary>An inflection that has a meaning of its own, or a second and harmless base, is let through; a homograph is not.</summary>
    private bool IsSlur(string spelling) => slurTiles.Contains(Alphabet.Fold(spelling))
        || (bases.Contains(spelling) && !senses.Contains(spelling)
            && bases[spelling].All(headword => slurTiles.Contains(Alphabet.Fold(headword))));

    /// <summary>XIV or BDSM. A word with a meaning of its own is kept, like MIX or HMM, unless that is short for another.</summary>
    private bool IsNumeralOrAbbreviation(string spelling)
    {
        var tiles = Alphabet.Fold(spelling);
        return (RomanNumeral().IsMatch(tiles) || !tiles.AsSpan().ContainsAny(Vowels))
            && !senses[spelling].Any(sense => !Abbreviation().IsMatch(sense.Text));
    }

    /// <summary>Whether every sense says that the spelling is short for something, or a prefix: Spanish NEO, Dutch BTW.</summary>
    public bool IsAbbreviationOrPrefix(string spelling) => senses[spelling].Any()
        && senses[spelling].All(sense => Abbreviation().IsMatch(sense.Text) || Prefix().IsMatch(sense.Text)
            || sense.PartOfSpeech is "acronym" or "abbreviation" or "prefix" or "symbol");

    [GeneratedRegex(@"(?i)\b(voorvoegsel|prefix|préfixe|präfix|prefijo|prefisso|prefiks|prefixo|vorsilbe|elemento compositivo)")]
    private static partial Regex Prefix();

    [GeneratedRegex(@"(?i)\b(afkorting|abbreviation|abkürzung|abréviation|abreviatura|abbreviazione|skrót|initialism|acronym)")]
    private static partial Regex Abbreviation();

    [GeneratedRegex(@"^(?:Aspekt (?:nie)?dokonany od: (?<pair>\p{L}+)|(?<pair>\p{Lu}\p{Ll}+ć)$)")]
    private static partial Regex OtherAspect();

    [GeneratedRegex("^M{0,3}(CM|CD|D?C{0,3})(XC|XL|L?X{0,3})(IX|IV|V?I{0,3})$")]
    private static partial Regex RomanNumeral();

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
