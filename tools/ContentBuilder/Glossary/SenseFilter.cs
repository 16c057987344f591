using System.Text.RegularExpressions;
using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

/// <summary>Why a sense waits behind the others of an entry, mildest first. A sense waits for the first reason that it has.</summary>
public enum Demotion
{
    None,

    /// <summary>The old dictionary's sense, where the modern one has the word: its first sense is often the word's origin.</summary>
    OldDictionary,

    /// <summary>
    /// A line that points back at a thing that it does not name, "Grain farineux produit par cette plante": it hung under a
    /// sense that the dictionary left out.
    /// </summary>
    PointsBack,

    /// <summary>A list of synonyms, where a sense says what the word means.</summary>
    Synonyms,

    /// <summary>A chemical element, which the player seldom has in mind.</summary>
    Element,

    /// <summary>A drug, sexual, archaic or regional sense, which a late marker gives away.</summary>
    Late,

    /// <summary>A sense of a headword that the game keeps out of its grids: a name, an abbreviation, a grim word.</summary>
    Unfit,
}

/// <summary>
/// Gives a word's senses as a player should see them: mended, without the offensive and the empty ones, and the everyday ones
/// before the others.
/// </summary>
public sealed partial class SenseFilter(Lexicon lexicon)
{
    private readonly Dictionary<string, Sense[]> known = [];

    /// <summary>The spelling's senses that a player may see, in the dictionary's order.</summary>
    public IReadOnlyList<Sense> SensesOf(string spelling)
    {
        if (!known.TryGetValue(spelling, out var senses))
        {
            known[spelling] = senses = [.. PlainSensesOf(spelling).Select(Glossed)];
        }

        return senses;
    }

    private IEnumerable<Sense> PlainSensesOf(string spelling) => lexicon.IsOffensive(spelling)
        ? []
        : WithoutRestatements(lexicon.SensesOf(spelling).Select(Mend).OfType<Sense>().Where(IsPresentable).DistinctBy(sense => sense.Text));

    /// <summary>
    /// The dictionaries that were merged often say one thing twice, the second time shorter or with an article: "Unité de
    /// mesure de longueur du Système international", then "Unité de mesure"; "Zak die men meeneemt", then "Een zak die men
    /// meeneemt". The later line goes, so that each of an entry's few lines says something. So does one that says the same
    /// with words left out or misspelt: "Smal watergang om of tussen weilanden" after "Smalle watergang om of tussen
    /// weilanden", "Mammifère canidé" after "Mammifère carnivore de la famille des canidés".
    /// </summary>
    private IEnumerable<Sense> WithoutRestatements(IEnumerable<Sense> senses)
    {
        List<(Sense Sense, string Plain)> kept = [];
        foreach (var sense in senses)
        {
            var plain = Plain(sense);
            if (!kept.Exists(earlier => earlier.Sense.Headword == sense.Headword
                && (Restates(plain, earlier.Plain) || (sense.Source != Sense.Handwritten && Echoes(plain, earlier.Plain)))))
            {
                kept.Add((sense, plain));
            }
        }

        return kept.Select(pair => pair.Sense);

        static bool Restates(string later, string earlier) =>
            later.Length > 0 && earlier.StartsWith(later, StringComparison.Ordinal) && (earlier.Length == later.Length || earlier[later.Length] == ' ');
    }

    /// <summary>
    /// Whether every word that carries meaning in a later line, two at least, is in an earlier one. One word alone says
    /// little of a sense: "Fruit" after a line on the fruit in heraldry is the fruit itself.
    /// </summary>
    private static bool Echoes(string later, string earlier)
    {
        var words = Meaningful(later);
        var earlierWords = Meaningful(earlier);
        return words.Length >= 2 && words.All(word => earlierWords.Any(other => IsSameWord(word, other)));

        static string[] Meaningful(string plain) => [.. plain.Split(' ').Where(word => word.Length >= 4).Distinct()];
    }

    /// <summary>One word in another form (canidé, canidés; smal, smalle) or with one letter wrong (virusziekte, vierusziekte).</summary>
    private static bool IsSameWord(string word, string other)
    {
        var (shorter, longer) = word.Length <= other.Length ? (word, other) : (other, word);
        return shorter == longer
            || (shorter.Length >= 4 && longer.Length - shorter.Length <= 2 && longer.StartsWith(shorter, StringComparison.Ordinal))
            || (shorter.Length >= 5 && IsOneEditAway(shorter, longer));
    }

    private static bool IsOneEditAway(string shorter, string longer)
    {
        if (longer.Length - shorter.Length > 1)
        {
            return false;
        }

        var i = 0;
        while (i < shorter.Length && shorter[i] == longer[i])
        {
            i++;
        }

        return shorter.Length == longer.Length
            ? shorter.AsSpan(i + 1).SequenceEqual(longer.AsSpan(i + 1))
            : shorter.AsSpan(i).SequenceEqual(longer.AsSpan(i + 1));
    }

    /// <summary>The words of a line, in lower case, without its leading article; a list of synonyms is never a restatement.</summary>
    private string Plain(Sense sense) => sense.Source == Sense.Synonyms
        ? ""
        : string.Join(' ', WordOrNumber().Matches(sense.Text.ToLowerInvariant()).Select(word => word.Value)
            .SkipWhile((word, i) => i == 0 && lexicon.Profile.Articles.Contains(word)));

    /// <summary>
    /// A line for a form may only name the word that it is a form of: "Plurale di nota", "Forma del verbo traer". That
    /// word's first sense follows, so that the line also says what the form means.
    /// </summary>
    private Sense Glossed(Sense sense)
    {
        if (PointerOf(sense) is { } target)
        {
            return GlossOf(target) is { } gloss
                ? sense with { Text = $"{sense.Text}: {Lowered(WithoutExample(gloss, target), lexicon.Language)}" }
                : sense;
        }

        return sense;
    }

    /// <summary>
    /// A sense of ours ends on an example that uses its word: "To have and not give back: keep the change". Under "The past of
    /// "keep"" the example would show the wrong form, so only the meaning goes on.
    /// </summary>
    private static string WithoutExample(string gloss, string word) =>
        LastExample().Match(gloss) is { Success: true } example
        && Word().Matches(example.Groups["example"].Value).Any(used => used.Value.Equals(word, StringComparison.OrdinalIgnoreCase))
            ? gloss[..example.Index]
            : gloss;

    [GeneratedRegex(@" ?: (?<example>[^:]+)$")]
    private static partial Regex LastExample();

    private string? GlossOf(string headword) => PlainSensesOf(headword)
        .Where(other => other.Headword.Equals(headword, StringComparison.OrdinalIgnoreCase) && other.Source != Sense.Synonyms
            && PointerOf(other) == null && !Lexicon.NamesOnlyItsOtherAspect(other))
        .OrderBy(Demote)
        .FirstOrDefault()?.Text;

    /// <summary>The word that a line names and no more, or null.</summary>
    private string? PointerOf(Sense sense) =>
        sense.Source != Sense.Synonyms && Pointers.TryGetValue(lexicon.Language, out var pointer)
        && pointer.Match(sense.Text) is { Success: true } match
            ? match.Groups["word"].Value.ToLowerInvariant()
            : null;

    /// <summary>
    /// A gloss goes on after a colon, in lower case unless it opens with a name or an abbreviation. A German line keeps its
    /// capital, which may be a noun's: "Mehrzahl von „Dusche“: Einrichtung …".
    /// </summary>
    private static string Lowered(string text, Language language) =>
        language != Language.de && text.Length > 1 && (char.IsLower(text[1]) || (text[1] == ' ' && text[0] != 'I'))
            ? char.ToLowerInvariant(text[0]) + text[1..]
            : text;

    private static readonly Dictionary<Language, Regex> Pointers = new()
    {
        [Language.en] = new(@"^(The |A )?(-ing form|past|[Pp]lural|form) of ""?(?<word>\p{L}+)""?( used with [\p{L}, ]+)?$"),
        [Language.fr] = new(@"^((Féminin|Pluriel|Participe passé|Participe présent) (de |d’|d')|(Forme|Futur) du verbe )(?<word>\p{L}+)$"),
        [Language.de] = new(@"^(Form|Mehrzahl|Vergangenheit) von „(?<word>\p{L}+)“$"),
        [Language.nl] = new(@"^(Vorm|Meervoud|Verkleinwoord enkelvoud|Verleden tijd) van “?(?<word>\p{L}+)”?$"),
        [Language.es] = new(@"^(Plural de|Femenino( plural)? de|Forma femenina singular de|Participio( irregular)? de|Forma del verbo) (?<word>\p{L}+)$"),
        [Language.pt] = new(@"^(Plural de|Feminino de|Particípio de|Forma do verbo|Forma do passado de) (?<word>\p{L}+)$"),
        [Language.it] = new(@"^(Plurale di|Femminile( singolare| plurale)? di|Participio di|Forma del verbo) (?<word>\p{L}+)$"),
        [Language.pl] = new(@"^Forma (wyrazu|czasownika|liczebnika|zaimka) „(?<word>\p{L}+)”$"),
    };

    /// <summary>Why the sense should wait, leaving aside what only the whole entry can tell (the old dictionary's).</summary>
    public Demotion Demote(Sense sense) => sense switch
    {
        { Source: Sense.Handwritten } => Demotion.None,
        _ when lexicon.Exclusions.Unfit.Contains(sense.Headword.ToLowerInvariant()) => Demotion.Unfit,
        _ when IsLate(sense) => Demotion.Late,
        _ when SenseText.IsElement(sense.Text) => Demotion.Element,
        _ when PointsBack(sense) => Demotion.PointsBack,
        { Source: Sense.Synonyms } => Demotion.Synonyms,
        _ => Demotion.None,
    };

    /// <summary>A drug, sexual, archaic or regional sense, or a name: one to show only after the everyday senses.</summary>
    public bool IsLate(Sense sense) =>
        Word().Matches(sense.Text.ToLowerInvariant()).Any(word => lexicon.Exclusions.LateSenseMarkers.Contains(word.Value))
        || IsNameOf(sense);

    /// <summary>
    /// French "Bois de cet arbre", "Fruit de cette plante": early in the line, before it has named the tree or the plant. Later
    /// in a long line the word mostly points at what the line has said; "à cet effet" and "de cette manière" point nowhere,
    /// and the entry of "ce" itself says what "cette chose" is.
    /// </summary>
    private bool PointsBack(Sense sense) => lexicon.Language == Language.fr && sense.Source != Sense.Synonyms
        && !Demonstratives.Contains(sense.Headword)
        && Demonstrative().Matches(sense.Text).Any(match => match.Index < EarlyInTheLine && !PointsNowhere.Contains(match.Groups[1].Value)
            && !sense.Text[..match.Index].Contains(match.Groups[1].Value[..Math.Min(4, match.Groups[1].Length)], StringComparison.OrdinalIgnoreCase));

    private const int EarlyInTheLine = 50;

    private static readonly HashSet<string> Demonstratives = ["ce", "cet", "cette", "ces"];

    private static readonly HashSet<string> PointsNowhere = ["effet", "fin", "manière", "façon", "sorte", "locution", "acception"];

    /// <summary>"Ordre de Sainte-Marie": a sense that writes its own headword with a capital is about a name.</summary>
    private bool IsNameOf(Sense sense) => lexicon.Language != Language.de && sense.Source != Sense.Synonyms
        && sense.Headword.Length > 2 && char.IsLower(sense.Headword[0])
        && Regex.IsMatch(sense.Text[1..], $@"\b{char.ToUpperInvariant(sense.Headword[0])}{Regex.Escape(sense.Headword[1..])}\b");

    private Sense? Mend(Sense sense) => SenseText.Mend(sense, lexicon.Language, lexicon.Profile.SynonymsLabel) is { } text
        ? sense with
        {
            Text = text,
            Mended = sense.Mended || (sense.Source is not (Sense.Synonyms or Sense.Handwritten) && !IsSameLine(text, sense.Text)),
        }
        : null;

    private static bool IsSameLine(string mended, string text) =>
        mended.Length == text.Length && char.ToUpperInvariant(text[0]) == mended[0] && mended.AsSpan(1).SequenceEqual(text.AsSpan(1));

    private bool IsPresentable(Sense sense) =>
        !(sense.Source == Sense.Littre && LittreStub().IsMatch(sense.Text))
        && !Word().Matches(sense.Text.ToLowerInvariant()).Any(word => IsCoarse(word.Value, sense));

    /// <summary>
    /// A dictionary's line is dropped for a word that may be a form of an offensive one; a line of ours only for an offensive
    /// word itself, since we chose its words: French "une bande de gamins" is harmless, though "bande" is also a form of a
    /// crude verb.
    /// </summary>
    private bool IsCoarse(string word, Sense sense) =>
        (sense.Source == Sense.Handwritten ? lexicon.IsListed(word) : lexicon.IsOffensive(word))
        || lexicon.Exclusions.SenseMarkers.Contains(word);

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex(@"[\p{L}\p{N}]+")]
    private static partial Regex WordOrNumber();

    [GeneratedRegex(@"\b(?:[Cc]ette|[Cc]et|[Cc]es) (\p{L}+)")]
    private static partial Regex Demonstrative();

    /// <summary>An article cut off after its heading: "Terme de marine", "MES, plur", "Voy".</summary>
    [GeneratedRegex(@"^((Ancien t|T)erme( \S+){1,3}$|\p{Lu}{2,}\b|Voy\b|\S+$)")]
    private static partial Regex LittreStub();
}
