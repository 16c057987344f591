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
        if (BaseParagraph(spellings, standsAlone: paragraphs.Count == 0) is { } baseParagraph)
        {
            paragraphs.Add(baseParagraph);
        }

        var fromWiktionary = paragraphs.Any(paragraph => paragraph.Senses.Any(sense => sense.Source == "wikt"));
        return paragraphs.Count == 0
            ? null
            : new(string.Join("\n\n", paragraphs), fromWiktionary ? DefinitionSource.Wiktionary : DefinitionSource.Unknown);
    }

    /// <summary>Headwords that share their tiles take turns, so that each is heard before any has a second sense.</summary>
    private List<Paragraph> OwnParagraphs(List<string> spellings) =>
    [
        .. spellings.SelectMany(filter.SensesOf)
            .GroupBy(sense => sense.Headword)
            .SelectMany(senses => senses.Index())
            .OrderBy(turn => turn.Index)
            .Take(MaxSenses)
            .GroupBy(turn => turn.Item.Headword, turn => turn.Item)
            .Select(senses => new Paragraph(senses.Key, [.. senses])),
    ];

    private Paragraph? BaseParagraph(List<string> spellings, bool standsAlone) => (
        from spelling in spellings
        from headword in lexicon.BasesOf(spelling)
        where !spellings.Contains(headword.ToLowerInvariant())
        let senses = filter.SensesOf(headword.ToLowerInvariant()).Where(sense => sense.Headword == headword).ToList()
        where senses.Count > 0
        select new Paragraph(BaseHeading(spelling, headword), [.. senses.Take(standsAlone ? MaxSenses : MaxSenses - 1)])).FirstOrDefault();

    /// <summary>A form is named only where its tiles hide its spelling. The others share their base's entry, which keeps the file small.</summary>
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
