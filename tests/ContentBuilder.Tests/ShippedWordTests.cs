using System.Text.RegularExpressions;

namespace ContentBuilder.Tests;

public sealed class ShippedWordTests
{
    public static TheoryData<Language> Languages => Shipped.Languages;

    [Theory, MemberData(nameof(Languages))]
    public void TheWordListHoldsEveryAcceptedWordAndNothingElse(Language language)
    {
        var shipped = Shipped.In(language);

        Assert.Equal(shipped.Lexicon.Accepted.Count, shipped.Corpus.Words.Count);
        Assert.DoesNotContain(shipped.Lexicon.Accepted, word => !shipped.Corpus.Contains(shipped.Code(word.Key)));
    }

    [Theory]
    [InlineData(Language.en, "wop", false)]
    [InlineData(Language.en, "wops", false)]
    [InlineData(Language.en, "crap", true)]
    [InlineData(Language.en, "spice", true)]
    [InlineData(Language.fr, "youpins", false)]
    [InlineData(Language.nl, "negeren", true)]
    public void SlursAreRefusedButMerelyCoarseWordsCount(Language language, string spelling, bool accepted) =>
        Assert.Equal(accepted, Shipped.In(language).Corpus.Contains(Shipped.In(language).Code(spelling)));

    [Theory]
    [InlineData(Language.fr, "ETE", "^été\n1. Saison", DefinitionSource.Unknown)]
    [InlineData(Language.fr, "NEE", @"^née \(naître\)\n", DefinitionSource.Wiktionary)]
    [InlineData(Language.de, "STRASSE", "^Straße\n", DefinitionSource.Wiktionary)]
    [InlineData(Language.en, "SANG", "(^|\n\n)sing\n1. ", DefinitionSource.Unknown)]
    [InlineData(Language.en, "SEED", "^seed\n1. .*\n2. .*\n3. .*$", DefinitionSource.Unknown)]
    [InlineData(Language.it, "AIUOLA", "^aiuola\nSinonimi: ", DefinitionSource.Unknown)]
    [InlineData(Language.es, "BUJIA", "^bujía\nSinónimos: ", DefinitionSource.Unknown)]
    [InlineData(Language.pt, "PULMAO", "^pulmão\nSinônimos: ", DefinitionSource.Unknown)]
    public async Task EntriesShowTrueSpellingSensesAndSource(Language language, string word, string pattern, DefinitionSource source)
    {
        var entry = await Shipped.In(language).Define(word);

        Assert.Matches(pattern, entry.Text);
        Assert.Equal(source, entry.Source);
    }

    /// <summary>
    /// A line that says again, shorter or misspelt, what an earlier line of the word said is left out; a line that only
    /// shares some words with another says something of its own and stays.
    /// </summary>
    [Theory]
    [InlineData(Language.nl, "GRIEP", "vierusziekte", false)]
    [InlineData(Language.nl, "SLOOT", "Smal watergang", false)]
    [InlineData(Language.nl, "BELOFTE", @"\bondelinge", false)]
    [InlineData(Language.fr, "LOUP", "Mammifère canidé", false)]
    [InlineData(Language.fr, "LOURD", @"\d\. Dont le poids est élevé", false)]
    [InlineData(Language.fr, "PEUT", "permission", true)]
    [InlineData(Language.fr, "GRENADE", "Fruit", true)]
    public async Task ALineThatOnlyRepeatsAnotherIsLeftOut(Language language, string word, string line, bool shown) =>
        Assert.Equal(shown, Regex.IsMatch((await Shipped.In(language).Define(word)).Text, line));

    /// <summary>A harmless word's entry says nothing crude further down either.</summary>
    [Theory]
    [InlineData(Language.de, "SAMEN", "Samenflüssigkeit")]
    [InlineData(Language.fr, "VENT", @"\bpet\b")]
    [InlineData(Language.de, "PARISER", "Kondom")]
    public async Task NoLineOfAHarmlessWordIsCrude(Language language, string word, string crude) =>
        Assert.DoesNotMatch(crude, (await Shipped.In(language).Define(word)).Text);

    /// <summary>
    /// Nor does it go on with a sense of another word spelt alike, a wrong part of speech, or a bare list of synonyms: English
    /// EAGER is not a tidal wave (that is "eagre"), the adverb "bien" has no plural.
    /// </summary>
    [Theory]
    [InlineData(Language.en, "EAGER", "tidal")]
    [InlineData(Language.en, "HANDS", "Guardianship")]
    [InlineData(Language.fr, "BIENS", "Pluriel de bien: de manière")]
    [InlineData(Language.es, "MEJORA", "Sinónimos")]
    [InlineData(Language.es, "ALTURAS", "Sinónimos")]
    [InlineData(Language.de, "SEI", "Zu ihm gehörend")]
    [InlineData(Language.de, "SEID", "Zu ihm gehörend")]
    [InlineData(Language.it, "DEI", "monoteiste")]
    [InlineData(Language.en, "NUMBERS", "lottery")]
    [InlineData(Language.en, "RIDING", "siting")]
    [InlineData(Language.fr, "AGE", "charrue")]
    [InlineData(Language.fr, "AURA", "épilepsie")]
    [InlineData(Language.de, "MANCHE", "Département")]
    [InlineData(Language.nl, "LEEST", "Schoenvorm")]
    [InlineData(Language.es, "SERA", "Lo que existe")]
    [InlineData(Language.es, "PURA", "Cigarro")]
    [InlineData(Language.fr, "SONT", "un être humain")]
    [InlineData(Language.de, "BIN", "Zu ihm gehörend")]
    [InlineData(Language.it, "DEVE", "Obbligo")]
    [InlineData(Language.pt, "PODEM", "Autoridade")]
    [InlineData(Language.en, "DIED", "cube")]
    [InlineData(Language.pl, "POKAŻ", "wskazać drogę")]
    [InlineData(Language.nl, "REED", "dat je draagt")]
    [InlineData(Language.pt, "GRAVE", "Som baixo")]
    [InlineData(Language.en, "MADNESS", "Rabies")]
    [InlineData(Language.fr, "PRES", "près du but")]
    [InlineData(Language.it, "PIEGA", "mettere in ordine")]
    [InlineData(Language.nl, "IEDERE", "Iedereen: ieder voor zich; in ieder geval")]
    [InlineData(Language.pl, "ŻADNEJ", "Marny, kiepski: to żaden problem")]
    [InlineData(Language.de, "AUFS", "Offen")]
    [InlineData(Language.it, "CAVA", "Forma del verbo cavare$")]
    [InlineData(Language.pl, "OBRAZKI", "trujących")]
    [InlineData(Language.fr, "NOMBRES", "Symbole qui exprime")]
    [InlineData(Language.es, "MARCHA", "Velocidad de un coche")]
    [InlineData(Language.nl, "SCHEPEN", "Vroegere bestuurder")]
    [InlineData(Language.pl, "POLEGA", "mieć coś za istotę")]
    [InlineData(Language.en, "TWISTED", "contorted")]
    public async Task NoLaterLineBelongsToAnotherWord(Language language, string word, string line) =>
        Assert.DoesNotMatch(line, (await Shipped.In(language).Define(word)).Text);

    [Theory, MemberData(nameof(Languages))]
    public void NoSenseHoldsAnOffensiveWord(Language language)
    {
        var shipped = Shipped.In(language);
        var text = File.ReadAllText(Shipped.PathOf(shipped.Corpus.DefinitionsFilePath)).ToLowerInvariant();
        var words = Regex.Matches(text, @"\p{L}+").Select(word => word.Value).ToHashSet();

        Assert.Empty(words.Intersect(shipped.Lexicon.Exclusions.Slurs.Concat(shipped.Lexicon.Exclusions.Offensive)));
    }
}
