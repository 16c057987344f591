using ContentBuilder.Glossary;

namespace ContentBuilder.Tests;

/// <summary>The dictionaries' own lines, on a small lexicon of their words, where the game's rows no longer show them.</summary>
public sealed class SenseFilterTests : IDisposable
{
    private readonly SmallLexicon tables = new();

    public void Dispose() => tables.Dispose();

    /// <summary>
    /// A line that says again, shorter or misspelt, what an earlier line of the word said is left out; a line that only
    /// shares some words with another says something of its own and stays.
    /// </summary>
    [Theory]
    [InlineData(Language.nl, "griep", "Virusziekte met hoge koorts", "Vierusziekte met hoge koorts", false)]
    [InlineData(Language.nl, "sloot", "Smalle watergang om of tussen weilanden", "Smal watergang om of tussen weilanden", false)]
    [InlineData(Language.fr, "loup", "Mammifère carnivore de la famille des canidés", "Mammifère canidé", false)]
    [InlineData(
        Language.de, "die", "Weiblicher bestimmter Artikel im Nominativ und Akkusativ Singular",
        "Bestimmter Artikel im Nominativ und Akkusativ Plural", true)]
    [InlineData(Language.fr, "grenade", "Meuble héraldique qui représente une grenade", "Fruit", true)]
    public void ALineThatOnlyRepeatsAnotherIsLeftOut(Language language, string word, string first, string second, bool shown)
    {
        var senses = new SenseFilter(tables.Of(language, (word, first), (word, second))).SensesOf(word).Select(sense => sense.Text).ToList();

        Assert.Equal(shown ? [first, second] : [first], senses);
    }
}
