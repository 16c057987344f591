using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

public sealed record Entry(string Text, DefinitionSource Source);

/// <summary>Words the definition of a word of tiles: up to three senses of its own, then those of its base word.</summary>
public sealed class EntryWriter(Lexicon lexicon)
{
    private const int MaxSenses = 3;

    private readonly SenseFilter filter = new(lexicon);

    public bool HasOwnSenses(string spelling) => filter.SensesOf(spelling).Count > 0;

    public Entry? Write(string tiles)
    {
        var spellings = lexicon.Accepted[tiles].Where(spelling => !lexicon.IsOffensive(spelling)).ToList();
        var paragraphs = OwnParagraphs(spellings);
        var standsAlone = paragraphs.Count == 0;
        if (standsAlone || paragraphs[0].Senses[0].Source != Sense.Handwritten)
        {
            var first = !standsAlone && IsMainlyInflected(spellings[0], paragraphs) ? 0 : paragraphs.Count;
            paragraphs.InsertRange(first, BaseParagraphs(spellings, standsAlone).Take(1));
        }

        var fromWiktionary = paragraphs.Any(paragraph => paragraph.Senses.Any(sense => sense.Source == Sense.Wiktionary));
        return paragraphs.Count == 0
            ? null
            : new(string.Join("\n\n", paragraphs), fromWiktionary ? DefinitionSource.Wiktionary : DefinitionSource.Unknown);
    }

    /// <summary>
    /// NUITS is mostly the nights, not a town of that name, and LACS the lakes rather than an old word for a snare: where a form
    /// has only late senses, or only those of the old dictionary, its base word's everyday sense leads. So it does where a form
    /// has only lists of synonyms and its base is the commoner word: Portuguese AMIGA is a friend before it is a lover.
    /// </summary>
    private bool IsMainlyInflected(string spelling, List<Paragraph> own)
    {
        var senses = own.SelectMany(paragraph => paragraph.Senses).ToList();
        return senses.All(sense => filter.IsLate(sense) || sense.Source == Sense.Littre)
            || (senses.All(sense => sense.Source == Sense.Synonyms) && lexicon.BasesOf(spelling).Any(headword =>
                lexicon.FrequencyRank(headword.ToLowerInvariant()) < lexicon.FrequencyRank(spelling)));
    }

    /// <summary>
    /// Headwords that share their tiles take turns, so that each is heard before any has a second sense.
    /// A rare spelling keeps out of an everyday word's entry.
    /// </summary>
    private List<Paragraph> OwnParagraphs(List<string> spellings) =>
    [
        .. spellings.Where((spelling, i) => i == 0 || lexicon.IsEveryday(spelling) || !lexicon.IsEveryday(spellings[0]))
            .SelectMany(spelling => filter.SensesOf(spelling).OrderBy(sense => sense.Headword != spelling))
            .GroupBy(sense => sense.Headword)
            .SelectMany(senses => senses.Index())
            .OrderBy(turn => filter.IsLate(turn.Item))
            .ThenBy(turn => turn.Index)
            .Take(MaxSenses)
            .GroupBy(turn => turn.Item.Headword, turn => turn.Item)
            .Select(senses => new Paragraph(senses.Key, [.. senses])),
    ];

    /// <summary>Beside a word's own senses, a far-fetched base (that of a rare spelling, or a rare verb) would only distract.</summary>
    private IEnumerable<Paragraph> BaseParagraphs(List<string> spellings, bool standsAlone) =>
        from spelling in standsAlone ? spellings : spellings.Take(1)
        from headword in lexicon.BasesOf(spelling)
        let baseSpelling = headword.ToLowerInvariant()
        where !spellings.Contains(baseSpelling) && (standsAlone || lexicon.IsEveryday(baseSpelling))
        let senses = filter.SensesOf(baseSpelling).Where(sense => sense.Headword == headword).ToList()
        where senses.Count > 0
        select new Paragraph(BaseHeading(spelling, headword), [.. senses.Take(standsAlone ? MaxSenses : MaxSenses - 1)]);

    /// <summary>A form is named only where its tiles hide its spelling. The others share their base's entry, to save space.</summary>
    private string BaseHeading(string spelling, string headword)
    {
        var form = char.IsUpper(headword[0]) ? char.ToUpperInvariant(spelling[0]) + spelling[1..] : spelling;
        return lexicon.Alphabet.Fold(spelling) == spelling.ToUpperInvariant() ? headword : $"{form} ({headword})";
    }

    private sealed record Paragraph(string Heading, Sense[] Senses)
    {
        public override string ToString() =>
            Heading + string.Concat(Senses.Select((sense, i) => Senses.Length == 1 ? $"\n{sense.Text}" : $"\n{i + 1}. {sense.Text}"));
    }
}
