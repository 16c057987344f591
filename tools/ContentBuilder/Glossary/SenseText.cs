using System.Text.RegularExpressions;
using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

/// <summary>
/// Mends a dictionary's sense into a line that a player can read, or refuses it: no grammar label standing alone, no label or
/// number of the dictionary's own, no line that it cut short or that stops on a word that needs another after it.
/// </summary>
public static partial class SenseText
{
    /// <summary>The shortest line worth keeping when a cut-off sense is trimmed back to its last whole clause.</summary>
    private const int ShortestTrimmed = 20;

    /// <summary>A Polish dictionary leaves out the word that its line describes: "…służący do łączenia zdań".</summary>
    private static readonly Dictionary<string, string> PolishWordClasses = new()
    {
        ["conjunction"] = "Spójnik",
        ["preposition"] = "Przyimek",
        ["interjection"] = "Wykrzyknik",
        ["pronoun"] = "Zaimek",
        ["adv"] = "Przysłówek",
    };

    /// <summary>Words that cannot end a phrase, since something must follow them.</summary>
    private static readonly Dictionary<Language, HashSet<string>> Unfinished = new()
    {
        [Language.fr] = ["de", "du", "des", "la", "le", "les", "et", "ou", "à", "au", "aux", "un", "une", "par", "pour", "en", "d", "l"],
        // English may end on a preposition: "designed to be played with", "refer to".
        [Language.en] = ["the", "and", "or", "a", "an"],
        [Language.de] = ["von", "der", "die", "das", "des", "dem", "den", "und", "oder", "mit", "für", "zu", "eines", "einer", "ein", "eine", "zum", "zur", "beispiel", "in", "im", "bei", "beim"],
        [Language.es] = ["de", "del", "la", "el", "los", "las", "y", "o", "a", "con", "que", "un", "una", "por", "para"],
        [Language.nl] = ["van", "het", "de", "een", "en", "of", "met", "voor", "tot", "aan"],
        [Language.pt] = ["de", "da", "do", "das", "dos", "a", "o", "e", "ou", "com", "que", "um", "uma", "por", "para"],
        [Language.it] = ["di", "del", "della", "il", "lo", "la", "e", "o", "a", "con", "che", "un", "una", "per", "da"],
        [Language.pl] = ["i", "w", "z", "na", "do", "od", "oraz", "lub", "dla", "o"],
    };

    /// <summary>
    /// Words that open the field a noun's sense belongs to: "En mécanique", "Dans la fiction", "En teoría de conjuntos, operación
    /// que…". Where the export kept only the field, or a cut left only it, the line says nothing of the word. A verb's line may
    /// open so and name its sense: "In eine Richtung geleiten".
    /// </summary>
    private static readonly Dictionary<Language, HashSet<string>> Fields = new()
    {
        [Language.fr] = ["en", "dans"],
        [Language.en] = ["in"],
        [Language.de] = ["in", "im", "bei", "beim"],
        [Language.es] = ["en"],
        [Language.nl] = ["in", "bij"],
        [Language.pt] = ["em", "no", "na", "nos", "nas"],
        [Language.it] = ["in", "nel", "nella", "nello", "nei", "nelle", "negli"],
        [Language.pl] = ["w", "we"],
    };

    /// <summary>A noun's line of no more words than this, all of them its field, has lost its sense.</summary>
    private const int LongestField = 3;

    /// <summary>A line of no more words than this, in letters that the language's tiles lack, is another language's gloss.</summary>
    private const int LongestGloss = 3;

    /// <summary>The languages whose dictionaries leave lines that stop inside an open bracket.</summary>
    private static readonly HashSet<Language> CutInBrackets = [Language.de, Language.nl, Language.fr, Language.en];

    /// <summary>"Umowna linia oddzielająca państwa, regiony itp": a line that ends on an abbreviation lost its full stop.</summary>
    private static readonly Dictionary<Language, HashSet<string>> ClosingAbbreviations = new()
    {
        [Language.es] = ["etc"],
        [Language.pt] = ["etc"],
        [Language.it] = ["ecc", "etc"],
        [Language.pl] = ["itp", "itd", "etc"],
    };

    /// <summary>Where a German line was cut after one of these, its clause goes on: "Eine aus Drahtgeflecht oder aus …".</summary>
    private static readonly HashSet<string> GermanPrepositions = ["aus", "an", "auf", "bei", "in", "nach", "über", "unter", "vor"];

    /// <summary>The line as the game shows it, or null where nothing readable is left.</summary>
    public static string? Mend(Sense sense, Language language, string synonymsLabel)
    {
        if (sense.Source == Sense.Synonyms)
        {
            return $"{synonymsLabel} {sense.Text}";
        }

        if (sense.Source == Sense.Handwritten)
        {
            return sense.Text;
        }

        var text = SenseNumber().Replace(LeadingNumber().Replace(sense.Text, ""), "");
        text = language switch
        {
            Language.nl => ReferenceNumbers().Replace(QuotedNumber().Replace(DutchFields().Replace(DutchLabels().Replace(text, ""), ""), ""), ""),
            Language.en => WordNote().Replace(LeftExample().Replace(text, ""), ""),
            Language.fr => OrLabel().Replace(UsageNote().Replace(LittreCrossReference().Replace(text, ""), ""), ""),
            Language.de => EditorsNote().Replace(GermanNumber().Replace(text, ""), "").Replace("☆", "", StringComparison.Ordinal),
            _ => text,
        };
        // "On peut l’utiliser avec que. ()": the brackets of an example that the dictionary's export left out. "Hun waar (3)",
        // "lenzen(1)": the number of the sense meant on the other word's page.
        text = OtherPagesSense().Replace(EmptyBrackets().Replace(text, ""), "");

        // "~ te": a phrase that the word begins, explained as if it were the word's own sense.
        if (text.StartsWith('~'))
        {
            return null;
        }

        // "Zich ~: op een plaats zijn": the phrase that the word stands in, with the word in its place.
        if (language == Language.nl)
        {
            text = text.Replace("~", sense.Headword, StringComparison.Ordinal);
        }

        if (text.StartsWith('…'))
        {
            if (language != Language.pl)
            {
                return null;
            }

            text = text.TrimStart('…', ' ');
            text = $"{PolishWordClass(sense.PartOfSpeech, text)} {text}";
        }

        // A line that the dictionary's export cut inside brackets has lost its "…": "im Kampf (oft versehen mit dem".
        if (text.EndsWith('…') || (CutInBrackets.Contains(language) && text.Count(c => c == '(') > text.Count(c => c == ')')))
        {
            if (Trimmed(text, language) is not { } trimmed || (sense.PartOfSpeech == "n" && IsField(trimmed, language)))
            {
                return null;
            }

            text = trimmed;
        }

        text = text.Trim();
        if (text.Length <= 2 || BareLabel().IsMatch(text) || text.All(char.IsAsciiDigit)
            || text.Count(c => c == ')') > text.Count(c => c == '(') || IsForeignGloss(text, language)
            || (sense.PartOfSpeech == "n" && IsField(text, language) && Word().Count(text) <= LongestField)
            || (language == Language.pl && PolishLabel().IsMatch(text))
            || Unfinished[language].Contains(LastWord(text)))
        {
            return null;
        }

        if (ClosingAbbreviations.TryGetValue(language, out var abbreviations) && char.IsLetter(text[^1])
            && abbreviations.Contains(LastWord(text)))
        {
            text += ".";
        }

        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    /// <summary>The word that the line describes, in the gender of the participle that follows it: "partykuła używana".</summary>
    private static string PolishWordClass(string partOfSpeech, string fragment) =>
        Word().Match(fragment) is { Success: true, Value: var first } && first.EndsWith('a') && first.Length > 3
            ? "Partykuła"
            : PolishWordClasses.GetValueOrDefault(partOfSpeech, "Wyraz");

    /// <summary>Whether the line names a chemical element, which a player seldom has in mind.</summary>
    public static bool IsElement(string text) => Element().IsMatch(text);

    /// <summary>
    /// A sense cut short, back to its first whole clause, which names the thing; what follows only narrows it. A clause is not
    /// whole inside brackets, on a word that needs another, nor in German before its noun: "Eine eingliedrige oder
    /// mehrgliedrige, …" names nothing yet.
    /// </summary>
    private static string? Trimmed(string text, Language language)
    {
        var end = ClauseEnd().Matches(text).FirstOrDefault(match => match.Index >= ShortestTrimmed && IsWhole(text[..match.Index], language));
        return end == null ? null : text[..end.Index].TrimEnd();
    }

    /// <summary>
    /// A word or two that the language's letters cannot spell, "Sąrašas" in a Dutch entry: a translation into another language
    /// that a bilingual dictionary left behind. A longer line may name a foreign word in passing and still say what it means.
    /// </summary>
    private static bool IsForeignGloss(string text, Language language)
    {
        var words = Word().Matches(text);
        var letters = Alphabet.Of(language).Letters;
        return words.Count <= LongestGloss && words.Any(word => Alphabet.Of(language).Fold(word.Value).Any(tile => !letters.Contains(tile)));
    }

    /// <summary>Whether the line is a phrase that opens on a field's word and says no more than where the sense belongs.</summary>
    private static bool IsField(string text, Language language) =>
        Word().Match(text) is { Success: true } first && Fields[language].Contains(first.Value.ToLowerInvariant())
        && !text.AsSpan().ContainsAny(",;:");

    private static bool IsWhole(string clause, Language language) =>
        clause.Count(c => c == '(') == clause.Count(c => c == ')')
        && !Unfinished[language].Contains(LastWord(clause))
        && (language != Language.de || (!GermanPrepositions.Contains(LastWord(clause))
            && Word().Matches(Bracketed().Replace(clause, "")).Skip(1).Any(word => char.IsUpper(word.Value[0]))));

    /// <summary>The last word, with what an apostrophe joins to it: "quelqu’un" ends a phrase, though "un" would not.</summary>
    private static string LastWord(string text) =>
        ElidedWord().Matches(text.ToLowerInvariant()) is { Count: > 0 } words ? words[^1].Value : "";

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\p{L}+(['’]\p{L}+)*")]
    private static partial Regex ElidedWord();

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex Bracketed();

    [GeneratedRegex(@"\s*\(\s*\)")]
    private static partial Regex EmptyBrackets();

    [GeneratedRegex(@"(?<=\p{L}) ?\([1-9]\)")]
    private static partial Regex OtherPagesSense();

    [GeneratedRegex(@"[,;:]\s| \(| – | - ")]
    private static partial Regex ClauseEnd();

    /// <summary>The digit in "mar1" or "Bolo1", which points at a sense of the dictionary's own page.</summary>
    [GeneratedRegex(@"(?<=\p{L}{3})[1-9₁-₉]\b")]
    private static partial Regex SenseNumber();

    /// <summary>"\"8\", het getal tussen zeven en negen": the digits before a numeral's sense.</summary>
    [GeneratedRegex(@"^""?\d+""?,\s*(?=\p{L})")]
    private static partial Regex QuotedNumber();

    /// <summary>
    /// "1,2 een waterkering": the numbers of the senses that a Dutch line explains. German "2,5 bis 20 cm" is a measure, so
    /// only Dutch lines lose them.
    /// </summary>
    [GeneratedRegex(@"^[1-9](,[1-9])+\.?\s+(?=\p{Ll})")]
    private static partial Regex ReferenceNumbers();

    /// <summary>"1.koekje": the dictionary's own numbering.</summary>
    [GeneratedRegex(@"^\d+\.(?=\p{L})")]
    private static partial Regex LeadingNumber();

    /// <summary>
    /// Gender, valency and number, "/ v / o", "M/o,", "onovergankelijk", "geen meervoud": the grammar that the dictionary puts
    /// before a sense.
    /// </summary>
    [GeneratedRegex(
        @"^(\s*/?\s*(wederkerend(?=\p{Ll})|((on)?overgankelijk|(in)?ergatief|wederkerend|absoluut|ditransitief|onpersoonlijk|(geen|alleen) (meervoud|enkelvoud)|alleen (predicatief|attributief)|als antecedent|[mvo]/[mvo]|[mvo])(?![\p{L}.]))\s*[,:;/]?)+\s*",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DutchLabels();

    /// <summary>"(juridisch) iets wegnemen", "(natuurkunde), (eenheid) de SI-basiseenheid": the field that a sense belongs to.</summary>
    [GeneratedRegex(@"^(\([^()]*\),?\s*)+(?=\p{Ll})")]
    private static partial Regex DutchFields();

    /// <summary>
    /// "Ungehindert • Diese Bedeutungsangabe muss überarbeitet werden": the editors' note to each other. Their star after
    /// "(männliche☆)" goes too.
    /// </summary>
    [GeneratedRegex(@"\s*•.*$")]
    private static partial Regex EditorsNote();

    /// <summary>"Kein Plural: der Erde nächster Stern": the number that a German sense is used in, put before it.</summary>
    [GeneratedRegex(@"^((Kein|Nur) (Plural|Singular)( \d+)?:|Ohne Plural)\s*")]
    private static partial Regex GermanNumber();

    /// <summary>"Numéral, voy": the old dictionary sends the reader to another article.</summary>
    [GeneratedRegex(@",?\s*\b[Vv]oy\b.*$")]
    private static partial Regex LittreCrossReference();

    /// <summary>"Presque pas. — Note : Il ne s’emploie qu’avec la particule ne": the dictionary's note on usage, after the sense.</summary>
    [GeneratedRegex(@"(?<=\S)[.;,]?\s+(—\s+)?(Note( d’usage)?(\s*:.*)?|\(voir Notes plus bas\))$")]
    private static partial Regex UsageNote();

    /// <summary>"Keep in a certain state, position, or activity; e.g": a line that lost the example it promised.</summary>
    [GeneratedRegex(@"[;,]?\s*\be\.g\.?$")]
    private static partial Regex LeftExample();

    /// <summary>
    /// "With ease ('easy' is sometimes used informally for 'easily')": a note on another word that the sense may be written
    /// with, which says nothing of what the word means.
    /// </summary>
    [GeneratedRegex(@"\s*\('[\p{L}-]+' is [^()]*\)")]
    private static partial Regex WordNote();

    /// <summary>"Ou (Sens figuré) Qui est en état de pourriture": a usage label left from a line the dictionary joined to another.</summary>
    [GeneratedRegex(@"^Ou \([^()]*\)\s*(\([^()]*\)\s*)*")]
    private static partial Regex OrLabel();

    /// <summary>A line that says only how a word is used, not what it means.</summary>
    [GeneratedRegex(
        @"^(person (singular|plural)|(prädikativ|attributiv|adverbiell)(,? (oder|und) (prädikativ|attributiv|adverbiell))*( gebraucht)?|im (prädikativen|attributiven|adverbiellen) gebrauch|od (przym|czas|rzecz)\p{L}*\.?|od: \p{L}+|dim\. tant|eerste betekenisomschrijving|singolare plurale|néologisme|numéral|(ancien )?terme( \p{L}+){0,3})$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BareLabel();

    /// <summary>"Lp, rodzaj męski", "Od krótki", "Przysłówek od przymiotnika: ciemny": only the number, gender or origin of a word.</summary>
    [GeneratedRegex(
        @"^(l[pm]( \(rodzaj \p{L}+\)|, rodzaj \p{L}+)?( od: \p{L}+)?|od:? \p{L}+( \([^)]*\))?|od liczby \d+|przysłówek od przymiotnika:? \p{L}+)$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex PolishLabel();

    [GeneratedRegex(
        @"(?i)\b(chemical element|élément chimique|chemisches element|elemento químico|chemisch element|elemento chimico|pierwiastek chemiczny|symbol(e|o)? (chimique|chemiczny|químico))",
        RegexOptions.CultureInvariant)]
    private static partial Regex Element();
}
