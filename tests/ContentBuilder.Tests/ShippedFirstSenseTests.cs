using System.Text.RegularExpressions;

namespace ContentBuilder.Tests;

/// <summary>The first sense that a tap on a grid word shows: a whole phrase, in the word's everyday meaning.</summary>
public sealed partial class ShippedFirstSenseTests
{
    public static TheoryData<Language> Languages => Shipped.Languages;

    [Theory, MemberData(nameof(Languages))]
    public async Task EveryGridWordOpensOnAWholePhrase(Language language)
    {
        var shipped = Shipped.In(language);
        List<string> unreadable = [];
        foreach (var word in shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).Distinct())
        {
            var first = FirstSense((await shipped.Define(word)).Text);
            if (first.StartsWith('…') || first.EndsWith('…') || GluedDigit().IsMatch(first) || Label().IsMatch(first))
            {
                unreadable.Add($"{word}: {first}");
            }
        }

        Assert.Empty(unreadable);
    }

    /// <summary>A list of synonyms may only lead where the dictionaries say nothing else of the word.</summary>
    [Theory, MemberData(nameof(Languages))]
    public async Task NoSynonymListLeadsASense(Language language)
    {
        var shipped = Shipped.In(language);
        var label = shipped.Lexicon.Profile.SynonymsLabel;
        List<string> led = [];
        foreach (var word in shipped.Levels.SelectMany(level => level.Words).Select(placed => placed.Word).Distinct())
        {
            var paragraph = (await shipped.Define(word)).Text.Split("\n\n")[0].Split('\n')[1..].Select(Unnumbered).ToList();
            if (paragraph[0].StartsWith(label, StringComparison.Ordinal) && paragraph.Exists(sense => !sense.StartsWith(label, StringComparison.Ordinal)))
            {
                led.Add(word);
            }
        }

        Assert.Empty(led);
    }

    /// <summary>Each was wrong once: a homograph, a base word or an old sense led, or a crude sense did.</summary>
    [Theory]
    [InlineData(Language.de, "EHE", "Subjunktion")]
    [InlineData(Language.de, "NOT", "^Notwendig")]
    [InlineData(Language.de, "KRAFT", "^Begründet")]
    [InlineData(Language.de, "GUT", "gebraucht$")]
    [InlineData(Language.de, "DENKE", "Geisteshaltung")]
    [InlineData(Language.de, "ICH", "Geist")]
    [InlineData(Language.nl, "REES", "/")]
    [InlineData(Language.nl, "HEN", "hoenderachtige")]
    [InlineData(Language.pl, "POSTAWY", "sukna")]
    [InlineData(Language.pl, "ANI", "^…")]
    [InlineData(Language.pl, "MILE", "^Od przym")]
    [InlineData(Language.pl, "LASKA", "dziewczyna")]
    [InlineData(Language.pl, "MIŁO", "^Od: ")]
    [InlineData(Language.fr, "IRONIE", "^Proprement")]
    [InlineData(Language.fr, "CELLE", "Romains")]
    [InlineData(Language.fr, "MARIE", "chevalerie")]
    [InlineData(Language.fr, "STYLE", "Poinçon")]
    [InlineData(Language.fr, "FENETRE", "montre")]
    [InlineData(Language.fr, "VINS", "[Ss]urvenir")]
    [InlineData(Language.fr, "BAISER", "[Cc]opuler|sexuel")]
    [InlineData(Language.fr, "SIGNES", "signature")]
    [InlineData(Language.nl, "BEHOREN", "^~")]
    [InlineData(Language.en, "STOLE", "scarf")]
    [InlineData(Language.en, "YEAH", "^Not only")]
    [InlineData(Language.it, "MICA", "fillosilicati")]
    [InlineData(Language.pt, "BESTA", "estúpido")]
    [InlineData(Language.de, "WIES", "[Aa]nschluss")]
    [InlineData(Language.de, "SEITEN", "^Temporal")]
    [InlineData(Language.de, "ICH", "^Person Singular$")]
    [InlineData(Language.de, "LANGEN", "^Schlagen")]
    [InlineData(Language.de, "HOLE", "Golf")]
    [InlineData(Language.de, "FÜHRE", "Felswand")]
    [InlineData(Language.de, "HAST", "Geschwindigkeit")]
    [InlineData(Language.de, "TRUG", "^Das absichtliche")]
    [InlineData(Language.de, "ACHTE", "August")]
    [InlineData(Language.pl, "LUBI", "^Spójnik")]
    [InlineData(Language.pl, "BARWY", "brzmienie")]
    [InlineData(Language.pl, "MIAŁ", "cząstki")]
    [InlineData(Language.it, "MISE", "abiti")]
    [InlineData(Language.it, "SALUTO", "^Discorso")]
    [InlineData(Language.de, "TIGER", "beheimatetes$")]
    [InlineData(Language.de, "NAME", "mehrgliedrige$")]
    [InlineData(Language.de, "IDEE", "^Urbild")]
    [InlineData(Language.de, "WARTE", "Wartturm")]
    [InlineData(Language.de, "IHR", "^Person Plural$")]
    [InlineData(Language.de, "FRAGEN", "^Transitiv")]
    [InlineData(Language.pl, "MINUT", "Odległość")]
    [InlineData(Language.pl, "SIŁA", "^Wektorowa")]
    [InlineData(Language.pt, "USAR", "^Estar acostumado")]
    [InlineData(Language.it, "CAUSARE", "concausa")]
    [InlineData(Language.it, "MORO", "Mauritania")]
    [InlineData(Language.de, "FREIER", "Prostitu")]
    [InlineData(Language.de, "AUTO", "^Spielzeug")]
    [InlineData(Language.pl, "LADY", "^Angielski")]
    [InlineData(Language.it, "RITMO", "componimento in versi")]
    public async Task TheFirstSenseIsNotTheOneThatMisledPlayers(Language language, string word, string wrongSense) =>
        Assert.DoesNotMatch(wrongSense, FirstSense((await Shipped.In(language).Define(word)).Text));

    private static string FirstSense(string entry) => Unnumbered(entry.Split('\n') is [_, var first, ..] ? first : "");

    private static string Unnumbered(string sense) => NumberOfSense().Replace(sense, "");

    [GeneratedRegex(@"^\d\. ")]
    private static partial Regex NumberOfSense();

    /// <summary>"Bolo1": a dictionary's number for its own page, left in the text.</summary>
    [GeneratedRegex(@"\p{Ll}{3}[1-9]\b")]
    private static partial Regex GluedDigit();

    /// <summary>Grammar where a meaning should be: "Od przym", "Prädikativ oder attributiv gebraucht", "/ v / o", "M/o,".</summary>
    [GeneratedRegex(@"^(Od przym|(Prädikativ|Attributiv|Adverbiell)\b.*gebraucht$|/ |[MVO]/[mvo]\b)")]
    private static partial Regex Label();
}
