using System.IO.Compression;
using System.Text;
using ContentBuilder.Sources;

namespace ContentBuilder.Tests;

/// <summary>A language's tables in a folder of their own, as small as a test needs them.</summary>
public sealed class SmallLexicon : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexicon-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>The lexicon of a few words, each defined by the dictionary's lines given for it.</summary>
    public Lexicon Of(Language language, params (string Word, string Text)[] lines)
    {
        var words = lines.Select(line => line.Word).Distinct().ToList();
        Write($"{language}.exclusions.txt", "");
        Write($"{language}.senses.tsv", "");
        Zip($"{language}.everyday.tsv.gz", words.Select(word => $"{word}\t10"));
        Zip($"{language}.accepted.tsv.gz", words.Select(word => $"{word}\t10"));
        Zip($"{language}.frequency.tsv.gz", words.Select((word, i) => $"{word}\t10\t{i + 1}"));
        Zip($"{language}.definitions.tsv.gz", lines.Select(line => $"{line.Word}\tn\t{line.Text}\t{Sense.Wiktionary}"));
        Zip($"{language}.bases.tsv.gz", []);
        if (language != Language.en)
        {
            Zip($"{Language.en}.accepted.tsv.gz", []);
        }

        return Open(language);
    }

    public Lexicon Open(Language language) => new(folder.FullName, language);

    public void Write(string name, string text) => File.WriteAllText(Path.Combine(folder.FullName, name), text);

    public void Zip(string name, IEnumerable<string> rows)
    {
        using var zipped = new GZipStream(File.Create(Path.Combine(folder.FullName, name)), CompressionLevel.Fastest);
        zipped.Write(Encoding.UTF8.GetBytes(string.Concat(rows.Select(row => row + "\n"))));
    }
}
