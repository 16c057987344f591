using System.IO.Compression;
using System.Text;
using ContentBuilder.Glossary;
using ContentBuilder.Sources;

namespace ContentBuilder.Tests;

/// <summary>The dictionaries' own lines, on a small lexicon of their words, where the game's rows no longer show them.</summary>
public sealed class SenseFilterTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("senses-");

    public void Dispose() => folder.Delete(recursive: true);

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
        var senses = new SenseFilter(LexiconOf(language, (word, first), (word, second))).SensesOf(word).Select(sense => sense.Text).ToList();

        Assert.Equal(shown ? [first, second] : [first], senses);
    }

    private Lexicon LexiconOf(Language language, params (string Word, string Text)[] lines)
    {
        File.WriteAllText(Path.Combine(folder.FullName, $"{language}.exclusions.txt"), "");
        File.WriteAllText(Path.Combine(folder.FullName, $"{language}.senses.tsv"), "");
        var words = lines.Select(line => line.Word).Distinct().ToList();
        Zip("everyday", words.Select(word => $"{word}\t10"));
        Zip("accepted", words.Select(word => $"{word}\t10"));
        Zip("frequency", words.Select((word, i) => $"{word}\t10\t{i + 1}"));
        Zip("definitions", lines.Select(line => $"{line.Word}\tn\t{line.Text}\t{Sense.Wiktionary}"));
        Zip("bases", []);
        if (language != Language.en)
        {
            Write($"{Language.en}.accepted.tsv.gz", []);
        }

        return new Lexicon(folder.FullName, language);

        void Zip(string table, IEnumerable<string> rows) => Write($"{language}.{table}.tsv.gz", rows);
    }

    private void Write(string name, IEnumerable<string> rows)
    {
        using var zipped = new GZipStream(File.Create(Path.Combine(folder.FullName, name)), CompressionLevel.Fastest);
        zipped.Write(Encoding.UTF8.GetBytes(string.Concat(rows.Select(row => row + "\n"))));
    }
}
