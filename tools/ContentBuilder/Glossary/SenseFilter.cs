using System.Text.RegularExpressions;
using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

/// <summary>
/// Gives a word's senses as a player should see them: tidied, without the offensive and the empty ones, and the everyday ones
/// before those that a late marker gives away.
/// </summary>
public sealed partial class SenseFilter(Lexicon lexicon)
{
    private readonly Dictionary<string, Sense[]> known = [];

    public IReadOnlyList<Sense> SensesOf(string spelling)
    {
        if (!known.TryGetValue(spelling, out var senses))
        {
            known[spelling] = senses = lexicon.IsOffensive(spelling)
                ? []
                : [.. lexicon.SensesOf(spelling).Select(Tidy).Where(IsPresentable).DistinctBy(sense => sense.Text).OrderBy(IsLate)];
        }

        return senses;
    }

    /// <summary>A drug, sexual, archaic or regional sense, or a name: one to show only after the everyday senses.</summary>
    public bool IsLate(Sense sense) =>
        Word().Matches(sense.Text.ToLowerInvariant()).Any(word => lexicon.Exclusions.LateSenseMarkers.Contains(word.Value));

    private Sense Tidy(Sense sense)
    {
        if (sense.Source == Sense.Synonyms)
        {
            return sense with { Text = $"{lexicon.Profile.SynonymsLabel} {sense.Text}" };
        }

        var text = lexicon.Language switch
        {
            Language.nl => DutchGrammarLabels().Replace(sense.Text, ""),
            Language.es => SenseNumber().Replace(sense.Text, ""),
            _ => sense.Text,
        };
        return sense with { Text = text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..] };
    }

    private bool IsPresentable(Sense sense) => sense.Text.Length > 2
        && !(sense.Source == Sense.Littre && LittreStub().IsMatch(sense.Text))
        && !Word().Matches(sense.Text.ToLowerInvariant()).Any(word => IsCoarse(word.Value));

    private bool IsCoarse(string word) => lexicon.IsOffensive(word) || lexicon.Exclusions.SenseMarkers.Contains(word);

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex(
        @"^(((on)?overgankelijk|(in)?ergatief|wederkerend|absoluut|ditransitief|onpersoonlijk|v/m|[mvo])([,:;]? |$))+",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DutchGrammarLabels();

    /// <summary>The digit in "mar1", which points at a sense of the dictionary's own page.</summary>
    [GeneratedRegex(@"(?<=\p{Ll}{3})[1-9₁-₉]\b")]
    private static partial Regex SenseNumber();

    /// <summary>An article cut off after its heading: "Terme de marine", "MES, plur", "Voy".</summary>
    [GeneratedRegex(@"^((Ancien t|T)erme( \S+){1,3}$|\p{Lu}{2,}\b|Voy\b|\S+$)")]
    private static partial Regex LittreStub();
}
